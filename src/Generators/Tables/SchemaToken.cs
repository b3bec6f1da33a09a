namespace Generators.Tables
{
    /// <summary>A word, number, quoted text or single punctuation mark of a schema file.</summary>
    internal readonly struct SchemaToken
    {
        public SchemaToken(string text, int line, bool isQuoted)
        {
            Text = text;
            Line = line;
            IsQuoted = isQuoted;
        }

        public string Text { get; }

        public int Line { get; }

        public bool IsQuoted { get; }
    }
}
