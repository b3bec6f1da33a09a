using System.Text;

namespace Generators.Tables
{
    /// <summary>Builds generated source line by line with brace-driven indentation.</summary>
    internal sealed class CodeWriter
    {
        private readonly StringBuilder text = new StringBuilder();
        private int depth;

        public CodeWriter Line(string line = "")
        {
            if (line.TrimStart().StartsWith("}"))
            {
                depth--;
            }

            if (line.Length > 0)
            {
                text.Append(' ', depth * 4);
            }

            text.Append(line).Append('\n');
            if (line.EndsWith("{"))
            {
                depth++;
            }

            return this;
        }

        public override string ToString() => text.ToString();
    }
}
