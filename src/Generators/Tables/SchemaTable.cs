/*
 * Carries one parsed table from SchemaParser to SchemaModel, which looks it up by name as a root
 * or row and places faults by its path and line.
 */
using System.Collections.Generic;

namespace Generators.Tables
{
    /// <summary>A <c>table</c> declaration of a schema file.</summary>
    internal sealed class SchemaTable
    {
        public SchemaTable(string name, string ns, IReadOnlyList<SchemaField> fields, string path, int line)
        {
            Name = name;
            Namespace = ns;
            Fields = fields;
            Path = path;
            Line = line;
        }

        public string Name { get; }

        public string Namespace { get; }

        /// <summary>
        /// In declaration order, so a field's index equals its Slot.
        /// </summary>
        public IReadOnlyList<SchemaField> Fields { get; }

        public string Path { get; }

        public int Line { get; }
    }
}
