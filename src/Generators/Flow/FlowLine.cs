namespace Generators.Flow
{
    /// <summary>One line of a flow file, or of a template body expanded at an apply line.</summary>
    internal sealed class FlowLine
    {
        public FlowLine(string file, int number, string text, FlowLine? appliedAt)
        {
            File = file;
            Number = number;
            AppliedAt = appliedAt;
            var comment = text.IndexOf('#');
            var content = comment < 0 ? text : text.Substring(0, comment);
            Text = content.Trim();
            Indent = content.Length - content.TrimStart().Length;
        }

        public string File { get; }

        /// <summary>Line number, counted from 1.</summary>
        public int Number { get; }

        public string Text { get; }

        public int Indent { get; }

        /// <summary>The apply line that expanded this template line, or null for a line of the file itself.</summary>
        public FlowLine? AppliedAt { get; }

        /// <summary>The line of the file being built: an expanded line belongs to the file of its apply line.</summary>
        public FlowLine Site => AppliedAt == null ? this : AppliedAt.Site;

        public bool IsBlank => Text.Length == 0;

        public string Keyword
        {
            get
            {
                var space = Text.IndexOf(' ');
                return space < 0 ? Text : Text.Substring(0, space);
            }
        }

        public string Rest => Text.Length > Keyword.Length ? Text.Substring(Keyword.Length).Trim() : "";
    }
}
