using System.Collections.Generic;

namespace Generators.Tables
{
    /// <summary>How each schema type is declared, read, written and checked in generated code.</summary>
    internal sealed class FieldTypes
    {
        private readonly Dictionary<string, string> enumNamespaces = new Dictionary<string, string>();

        public FieldTypes(IEnumerable<SchemaEnum> enums)
        {
            foreach (SchemaEnum e in enums)
            {
                enumNamespaces[e.Name] = e.Namespace;
            }
        }

        public bool IsEnum(SchemaField field) => enumNamespaces.ContainsKey(field.TypeName);

        public string EnumType(string name) => "global::" + enumNamespaces[name] + "." + name;

        /// <summary>The C# type of a scalar or string accessor.</summary>
        public string Declared(SchemaField field)
        {
            switch (field.TypeName)
            {
                case "string":
                    return "string?";
                case "uint":
                case "int":
                case "float":
                case "bool":
                    return field.TypeName;
                default:
                    return EnumType(field.TypeName);
            }
        }

        /// <summary>The type of the value a builder takes for the field.</summary>
        public string BuilderType(SchemaField field)
        {
            if (field.IsVector)
            {
                return "global::Google.FlatBuffers.VectorOffset";
            }

            return field.TypeName == "string" ? "global::Google.FlatBuffers.StringOffset" : Declared(field);
        }

        /// <summary>An expression reading the field at the absolute position <c>o + __p.bb_pos</c>.</summary>
        public string Read(SchemaField field)
        {
            switch (field.TypeName)
            {
                case "string":
                    return "__p.__string(o + __p.bb_pos)";
                case "uint":
                    return "__p.bb.GetUint(o + __p.bb_pos)";
                case "int":
                    return "__p.bb.GetInt(o + __p.bb_pos)";
                case "float":
                    return "__p.bb.GetFloat(o + __p.bb_pos)";
                case "bool":
                    return "0 != __p.bb.Get(o + __p.bb_pos)";
                default:
                    return "(" + EnumType(field.TypeName) + ")__p.bb.GetUint(o + __p.bb_pos)";
            }
        }

        public string Default(SchemaField field)
        {
            switch (field.TypeName)
            {
                case "string":
                    return "null";
                case "uint":
                    return "0u";
                case "int":
                    return "0";
                case "float":
                    return "0.0f";
                case "bool":
                    return "false";
                default:
                    return "(" + EnumType(field.TypeName) + ")0u";
            }
        }

        /// <summary>The builder call that adds the field, skipped by the builder when it equals its default.</summary>
        public string Add(SchemaField field, string value)
        {
            if (FieldNames.IsOffset(field))
            {
                return "builder.AddOffset(" + field.Slot + ", " + value + ".Value, 0);";
            }

            switch (field.TypeName)
            {
                case "uint":
                    return "builder.AddUint(" + field.Slot + ", " + value + ", 0u);";
                case "int":
                    return "builder.AddInt(" + field.Slot + ", " + value + ", 0);";
                case "float":
                    return "builder.AddFloat(" + field.Slot + ", " + value + ", 0.0);";
                case "bool":
                    return "builder.AddBool(" + field.Slot + ", " + value + ", false);";
                default:
                    return "builder.AddUint(" + field.Slot + ", (uint)" + value + ", 0u);";
            }
        }

        /// <summary>The verifier call that bounds-checks the field in a row at <c>tablePos</c>.</summary>
        public string Verify(SchemaField field)
        {
            string vt = field.VtableOffset.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (field.IsVector)
            {
                return "verifier.UintVector(tablePos, " + vt + ")";
            }

            switch (field.TypeName)
            {
                case "string":
                    return "verifier.String(tablePos, " + vt + ")";
                case "bool":
                    return "verifier.Scalar(tablePos, " + vt + ", 1)";
                default:
                    return "verifier.Scalar(tablePos, " + vt + ", 4)";
            }
        }

        /// <summary>The catalogue's name of the field's kind (a member of <c>FieldKind</c>).</summary>
        public string Kind(SchemaField field)
        {
            if (field.IsVector)
            {
                return "UintVector";
            }

            switch (field.TypeName)
            {
                case "uint":
                    return "Uint";
                case "int":
                    return "Int";
                case "float":
                    return "Float";
                case "bool":
                    return "Bool";
                case "string":
                    return "String";
                default:
                    return "Enum";
            }
        }
    }
}
