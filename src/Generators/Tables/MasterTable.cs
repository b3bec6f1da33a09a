namespace Generators.Tables
{
    /// <summary>A root table (one vector <c>data</c> of rows) resolved with its row table.</summary>
    internal sealed class MasterTable
    {
        public MasterTable(SchemaTable root, SchemaTable row, SchemaField? key)
        {
            Root = root;
            Row = row;
            Key = key;
        }

        public SchemaTable Root { get; }

        public SchemaTable Row { get; }

        /// <summary>The key field of the rows, or null for a table without key.</summary>
        public SchemaField? Key { get; }
    }
}
