/*
 * Joins the parsed schema files into one model and checks what a single file cannot show. Build
 * first gathers the enums, tables and root names of all files, then resolves each root to its row
 * table and key, so a name may be declared in a later file than the one that uses it. Faults are
 * collected in Errors instead of thrown, and a root that fails a check adds no entry to Tables
 * while the others still resolve.
 */
using System.Collections.Generic;
using System.Linq;

namespace Generators.Tables
{
    /// <summary>All schema files taken together: the enumerations and the master tables that the generator emits.</summary>
    internal sealed class SchemaModel
    {
        private static readonly HashSet<string> Scalars = new HashSet<string>
        {
            "uint",
            "int",
            "float",
            "bool",
            "string",
        };

        public List<SchemaEnum> Enums { get; } = new List<SchemaEnum>();

        public List<MasterTable> Tables { get; } = new List<MasterTable>();

        public List<SchemaError> Errors { get; } = new List<SchemaError>();

        public static SchemaModel Build(IEnumerable<SchemaFile> files)
        {
            var model = new SchemaModel();
            var tables = new Dictionary<string, SchemaTable>();
            var enums = new Dictionary<string, SchemaEnum>();
            var roots = new List<string>();
            foreach (SchemaFile file in files)
            {
                model.Errors.AddRange(file.Errors);
                foreach (SchemaEnum e in file.Enums)
                {
                    if (enums.ContainsKey(e.Name))
                    {
                        model.Errors.Add(new SchemaError("", 0, "enum " + e.Name + " is declared twice"));
                        continue;
                    }

                    enums.Add(e.Name, e);
                    model.Enums.Add(e);
                }

                foreach (SchemaTable t in file.Tables)
                {
                    if (tables.ContainsKey(t.Name))
                    {
                        model.Errors.Add(new SchemaError(t.Path, t.Line, "table " + t.Name + " is declared twice"));
                        continue;
                    }

                    tables.Add(t.Name, t);
                }

                roots.AddRange(file.RootTypes);
            }

            foreach (string rootName in roots)
            {
                model.Resolve(rootName, tables, enums);
            }

            return model;
        }

        /// <summary>
        /// Returns at the first fault, so a root reports at most one per call. The checks build on
        /// each other: the root's single field must be known to be a vector called data before its
        /// type name is looked up as the row table.
        /// </summary>
        private void Resolve(
            string rootName,
            Dictionary<string, SchemaTable> tables,
            Dictionary<string, SchemaEnum> enums
        )
        {
            if (!tables.TryGetValue(rootName, out SchemaTable root))
            {
                Errors.Add(new SchemaError("", 0, "root_type " + rootName + " names no table"));
                return;
            }

            if (root.Fields.Count != 1 || root.Fields[0].Name != "data" || !root.Fields[0].IsVector)
            {
                Errors.Add(Fault(root, "a root table holds exactly one field, data: [Row]"));
                return;
            }

            if (!tables.TryGetValue(root.Fields[0].TypeName, out SchemaTable row))
            {
                Errors.Add(Fault(root, "data names no row table " + root.Fields[0].TypeName));
                return;
            }

            foreach (SchemaField field in row.Fields)
            {
                // Vectors are accepted only of uint: [uint] passes, while [string] and a vector of
                // an enum are faults, as is a field whose type is another table.
                bool known = Scalars.Contains(field.TypeName) || enums.ContainsKey(field.TypeName);
                if (!known || (field.IsVector && field.TypeName != "uint"))
                {
                    Errors.Add(Fault(row, field.Name + " has a type that master rows cannot hold: " + field.TypeName));
                    return;
                }
            }

            List<SchemaField> keys = row.Fields.Where(f => f.IsKey).ToList();
            // The field loop has left only scalars and known enums, so ruling out int, float and
            // bool leaves uint, string and enums as key types.
            if (
                keys.Count > 1
                || keys.Any(k => k.IsVector || k.TypeName == "int" || k.TypeName == "float" || k.TypeName == "bool")
            )
            {
                Errors.Add(Fault(row, "a row has at most one key, of type uint, an enum or string"));
                return;
            }

            // A row without a key field is allowed; the key passed on is then null.
            Tables.Add(new MasterTable(root, row, keys.FirstOrDefault()));
        }

        private static SchemaError Fault(SchemaTable table, string message) =>
            new SchemaError(table.Path, table.Line, table.Name + ": " + message);
    }
}
