using System.Collections.Generic;
using System.Text;

namespace Generators.Flow
{
    /// <summary>A family of declarations repeated per host, written once with {Name} placeholders.</summary>
    internal sealed class FlowTemplate
    {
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
                if (expanded.Text.IndexOf('{') >= 0 && expanded.Text.IndexOf('}') > expanded.Text.IndexOf('{'))
                {
                    throw new FlowError(expanded, "unknown placeholder in \"" + expanded.Text + "\"");
                }
                lines.Add(expanded);
            }
            return lines;
        }
    }
}
