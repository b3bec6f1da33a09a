namespace Generators.Tables
{
    /// <summary>A fault in a schema file, with the file and the 1-based line it was found on.</summary>
    internal sealed class SchemaError
    {
        public SchemaError(string path, int line, string message)
        {
            Path = path;
            Line = line;
            Message = message;
        }

        public string Path { get; }

        public int Line { get; }

        public string Message { get; }
    }
}
