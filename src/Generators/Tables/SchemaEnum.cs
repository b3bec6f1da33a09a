using System.Collections.Generic;

namespace Generators.Tables
{
    /// <summary>An <c>enum</c> declaration of a schema file; its values are stored as 32-bit unsigned numbers.</summary>
    internal sealed class SchemaEnum
    {
        public SchemaEnum(string name, string ns, IReadOnlyList<KeyValuePair<string, uint>> values)
        {
            Name = name;
            Namespace = ns;
            Values = values;
        }

        public string Name { get; }

        public string Namespace { get; }

        public IReadOnlyList<KeyValuePair<string, uint>> Values { get; }
    }
}
