using System.Collections.Generic;
using System.Linq;

namespace Generators.Tables
{
    /// <summary>Emits the row class of a master table: accessors, builder operations, key lookup and verifier.</summary>
    internal static class RowEmitter
    {
        private const string Buffer = ViewEmitter.Buffer;
        private const string Builder = ViewEmitter.Builder;
        private const string Keys = "global::Contracts.MasterData.TableKeys";

        public static string Emit(MasterTable table, FieldTypes types)
        {
            string row = table.Row.Name;
            CodeWriter w = ViewEmitter.Begin(table.Row.Namespace, row);
            foreach (SchemaField field in table.Row.Fields)
            {
                w.Line();
                EmitAccessor(w, field, types);
            }

            EmitBuilder(w, table, types);
            if (table.Key != null)
            {
                EmitKeyed(w, table, types);
            }

            EmitVerifier(w, table, types);
            return ViewEmitter.End(w);
        }

        private static void EmitAccessor(CodeWriter w, SchemaField field, FieldTypes types)
        {
            string name = FieldNames.Pascal(field.Name);
            string vt = field.VtableOffset.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (field.IsVector)
            {
                w.Line("public uint Get" + name + "(int j)");
                w.Line("{");
                w.Line("int o = __p.__offset(" + vt + ");");
                w.Line("return o != 0 ? __p.bb.GetUint(__p.__vector(o) + (j * 4)) : 0u;");
                w.Line("}");
                w.Line();
                w.Line("public int " + name + "Length");
                w.Line("{");
                w.Line("get");
                w.Line("{");
                w.Line("int o = __p.__offset(" + vt + ");");
                w.Line("return o != 0 ? __p.__vector_len(o) : 0;");
                w.Line("}");
                w.Line("}");
                w.Line();
                EmitBytes(w, name, vt);
                return;
            }

            w.Line("public " + types.Declared(field) + " " + name);
            w.Line("{");
            w.Line("get");
            w.Line("{");
            w.Line("int o = __p.__offset(" + vt + ");");
            w.Line("return o != 0 ? " + types.Read(field) + " : " + types.Default(field) + ";");
            w.Line("}");
            w.Line("}");
            if (field.TypeName == "string")
            {
                w.Line();
                EmitBytes(w, name, vt);
            }
        }

        private static bool IsBool(SchemaField field) => field.TypeName == "bool" && !field.IsVector;

        // The raw bytes of a string or vector field, without its length.
        private static void EmitBytes(CodeWriter w, string name, string vt) =>
            w.Line(
                "public global::System.ArraySegment<byte>? Get"
                    + name
                    + "Bytes() => __p.__vector_as_arraysegment("
                    + vt
                    + ");"
            );

        private static void EmitBuilder(CodeWriter w, MasterTable table, FieldTypes types)
        {
            string row = table.Row.Name;
            IReadOnlyList<SchemaField> fields = table.Row.Fields;
            string count = fields.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
            w.Line();
            w.Line("public static int Create" + row + "(");
            w.Line("    " + Builder + " builder" + (fields.Count > 0 ? "," : ")"));
            for (int i = 0; i < fields.Count; i++)
            {
                string end = i == fields.Count - 1 ? ")" : ",";
                w.Line(
                    "    " + types.BuilderType(fields[i]) + " " + FieldNames.Parameter(fields[i]) + " = default" + end
                );
            }

            w.Line("{");
            w.Line("builder.StartTable(" + count + ");");

            // Four-byte fields first, from the highest slot down, then the one-byte bools: the layout the tables were written in.
            IEnumerable<SchemaField> order = fields
                .Where(f => !IsBool(f))
                .Reverse()
                .Concat(fields.Where(IsBool).Reverse());
            foreach (SchemaField field in order)
            {
                w.Line("Add" + FieldNames.Pascal(field.Name) + "(builder, " + FieldNames.Parameter(field) + ");");
            }

            w.Line("return End" + row + "(builder);");
            w.Line("}");
            w.Line();
            w.Line(
                "public static void Start" + row + "(" + Builder + " builder) => builder.StartTable(" + count + ");"
            );
            foreach (SchemaField field in fields)
            {
                string parameter = FieldNames.Parameter(field);
                w.Line();
                w.Line(
                    "public static void Add"
                        + FieldNames.Pascal(field.Name)
                        + "("
                        + Builder
                        + " builder, "
                        + types.BuilderType(field)
                        + " "
                        + parameter
                        + ") =>"
                );
                w.Line("    " + types.Add(field, parameter));
                if (field.IsVector)
                {
                    string name = FieldNames.Pascal(field.Name);
                    w.Line();
                    w.Line(
                        "public static global::Google.FlatBuffers.VectorOffset Create"
                            + name
                            + "Vector("
                            + Builder
                            + " builder, uint[] data) =>"
                    );
                    w.Line("    " + Keys + ".WriteUintVector(builder, data);");
                    w.Line();
                    w.Line(
                        "public static void Start"
                            + name
                            + "Vector("
                            + Builder
                            + " builder, int numElems) => builder.StartVector(4, numElems, 4);"
                    );
                }
            }

            w.Line();
            w.Line("public static int End" + row + "(" + Builder + " builder)");
            w.Line("{");
            w.Line("int o = builder.EndTable();");
            w.Line("return o;");
            w.Line("}");
        }

        private static void EmitKeyed(CodeWriter w, MasterTable table, FieldTypes types)
        {
            SchemaField key = table.Key!;
            string row = table.Row.Name;
            bool isString = key.TypeName == "string";
            string keyType = isString ? "string" : types.Declared(key);
            string keyValue = isString || key.TypeName == "uint" ? "key" : "(uint)key";
            string find = isString ? "FindByString" : "FindByUint";
            string sort = isString ? "SortByString" : "SortByUint";
            w.Line();
            w.Line(
                "public static global::Google.FlatBuffers.VectorOffset CreateSortedVectorOf"
                    + row
                    + "("
                    + Builder
                    + " builder, int[] offsets)"
            );
            w.Line("{");
            w.Line(Keys + "." + sort + "(builder.DataBuffer, offsets, " + key.VtableOffset + ");");
            w.Line("return " + Keys + ".WriteTableVector(builder, offsets);");
            w.Line("}");
            w.Line();
            w.Line(
                "public static " + row + "? __lookup_by_key(int vectorLocation, " + keyType + " key, " + Buffer + " bb)"
            );
            w.Line("{");
            w.Line(
                "int table = " + Keys + "." + find + "(bb, vectorLocation, " + key.VtableOffset + ", " + keyValue + ");"
            );
            w.Line("return table < 0 ? null : new " + row + "().__assign(table, bb);");
            w.Line("}");
        }

        private static void EmitVerifier(CodeWriter w, MasterTable table, FieldTypes types)
        {
            w.Line();
            w.Line("internal static bool Verify(global::Contracts.MasterData.TableVerifier verifier, int tablePos) =>");
            w.Line("    verifier.Table(tablePos)" + (table.Row.Fields.Count == 0 ? ";" : ""));
            for (int i = 0; i < table.Row.Fields.Count; i++)
            {
                w.Line("    && " + types.Verify(table.Row.Fields[i]) + (i == table.Row.Fields.Count - 1 ? ";" : ""));
            }
        }
    }
}
