using System;

namespace Generators.Tables
{
    /// <summary>Stops the reading of one schema file at its first syntax fault.</summary>
    internal sealed class SchemaSyntaxException : Exception
    {
        public SchemaSyntaxException(int line, string message)
            : base(message)
        {
            Line = line;
        }

        public int Line { get; }
    }
}
