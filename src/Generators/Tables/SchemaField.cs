namespace Generators.Tables
{
    /// <summary>One column of a row table: its schema name, its slot (declaration order) and its type name.</summary>
    internal sealed class SchemaField
    {
        public SchemaField(string name, int slot, string typeName, bool isVector, bool isKey)
        {
            Name = name;
            Slot = slot;
            TypeName = typeName;
            IsVector = isVector;
            IsKey = isKey;
        }

        public string Name { get; }

        public int Slot { get; }

        /// <summary>A scalar name (<c>uint</c>, <c>int</c>, <c>float</c>, <c>bool</c>, <c>string</c>) or an enumeration.</summary>
        public string TypeName { get; }

        public bool IsVector { get; }

        public bool IsKey { get; }

        /// <summary>The byte offset of this slot's entry in a vtable.</summary>
        public int VtableOffset => 4 + (2 * Slot);
    }
}
