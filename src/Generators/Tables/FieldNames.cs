using Microsoft.CodeAnalysis.CSharp;

namespace Generators.Tables
{
    /// <summary>The C# names made from a schema name: accessors in PascalCase, builder parameters as written.</summary>
    internal static class FieldNames
    {
        /// <summary>Each part after an underscore capitalised, underscores dropped, all other letters and digits kept.</summary>
        public static string Pascal(string schemaName)
        {
            var parts = schemaName.Split('_');
            var result = new System.Text.StringBuilder();
            foreach (string part in parts)
            {
                if (part.Length > 0)
                {
                    result.Append(char.ToUpperInvariant(part[0])).Append(part, 1, part.Length - 1);
                }
            }

            return result.ToString();
        }

        /// <summary>The builder parameter: the schema name, with <c>Offset</c> for strings and vectors.</summary>
        public static string Parameter(SchemaField field)
        {
            string name = IsOffset(field) ? field.Name + "Offset" : field.Name;
            return SyntaxFacts.GetKeywordKind(name) != SyntaxKind.None ? "@" + name : name;
        }

        public static bool IsOffset(SchemaField field) => field.IsVector || field.TypeName == "string";
    }
}
