using System.Collections.Generic;
using System.Text;
using System.Text.RegularExpressions;

namespace Generators.Flow
{
    /// <summary>A family of declarations repeated per host, written once with {Name} placeholders.</summary>
    internal sealed class FlowTemplate
    {
        // Braces of C# in a partial block are no placeholders; a name in braces left after expansion is one.
        private static readonly Regex Placeholder = new Regex(@"\{[A-Za-z_][A-Za-z0-9_]*\}");

        public FlowTemplate(string name, List<string> parameters, List<FlowLine> body, FlowLine line)
        {
            Name = name;
            Parameters = parameters;
            Body = body;
            Line = line;
        }

        public string Name { get; }
        public List<string> Parameters { get; }
        public List<FlowLine> Body { get; }
        public FlowLine Line { get; }

        /// <summary>The body with every placeholder replaced, as lines applied at <paramref name="site"/>.</summary>
        public List<FlowLine> Expand(List<string> arguments, FlowLine site)
        {
            var lines = new List<FlowLine>();
            var indent = int.MaxValue;
            foreach (var line in Body)
            {
                if (!line.IsBlank && line.Indent < indent)
                {
                    indent = line.Indent;
                }
            }
            foreach (var line in Body)
            {
                if (line.IsBlank)
                {
                    continue;
                }
                var text = new StringBuilder(new string(' ', line.Indent - indent) + line.Text);
                for (var i = 0; i < Parameters.Count; i++)
                {
                    text.Replace("{" + Parameters[i] + "}", arguments[i]);
                }
                var expanded = new FlowLine(line.File, line.Number, text.ToString(), site);
                if (Placeholder.IsMatch(expanded.Text))
                {
                    throw new FlowError(expanded, "unknown placeholder in \"" + expanded.Text + "\"");
                }
                lines.Add(expanded);
            }
            return lines;
        }
    }
}
