using System.Collections.Generic;

namespace Generators.Tables
{
    /// <summary>What one schema file declares, and the faults found while reading it.</summary>
    internal sealed class SchemaFile
    {
        public SchemaFile(string path)
        {
            Path = path;
        }

        public string Path { get; }

        public List<SchemaEnum> Enums { get; } = new List<SchemaEnum>();

        public List<SchemaTable> Tables { get; } = new List<SchemaTable>();

        /// <summary>Names of the tables given as <c>root_type</c>.</summary>
        public List<string> RootTypes { get; } = new List<string>();

        public List<SchemaError> Errors { get; } = new List<SchemaError>();
    }
}
