namespace Generators.Tables
{
    /// <summary>Emits the root class of a master table: the <c>data</c> vector of rows, its builders and key lookup.</summary>
    internal static class RootEmitter
    {
        private const string Buffer = ViewEmitter.Buffer;
        private const string Builder = ViewEmitter.Builder;
        private const string Vector = "global::Google.FlatBuffers.VectorOffset";

        public static string Emit(MasterTable table, FieldTypes types)
        {
            string root = table.Root.Name;
            string row = table.Row.Name;
            CodeWriter w = ViewEmitter.Begin(
                table.Root.Namespace,
                root,
                "Opens a table file; a buffer that does not hold a well-formed "
                    + root
                    + " table throws <see cref=\"global::System.IO.InvalidDataException\"/>."
            );
            w.Line();
            // An index outside the vector would read whatever bytes follow it as a row; it gives no row instead.
            w.Line("/// <summary>Row j of the table, or null when the table holds no such row.</summary>");
            w.Line("public " + row + "? GetData(int j) => GetData(null, j);");
            w.Line();
            w.Line("public " + row + "? GetData(" + row + "? obj, int j)");
            w.Line("{");
            w.Line("int o = __p.__offset(4);");
            w.Line("if (o == 0 || j < 0 || j >= __p.__vector_len(o))");
            w.Line("{");
            w.Line("return null;");
            w.Line("}");
            w.Line();
            w.Line("return (obj ?? new " + row + "()).__assign(__p.__indirect(__p.__vector(o) + (j * 4)), __p.bb);");
            w.Line("}");
            w.Line();
            w.Line("public int DataLength");
            w.Line("{");
            w.Line("get");
            w.Line("{");
            w.Line("int o = __p.__offset(4);");
            w.Line("return o != 0 ? __p.__vector_len(o) : 0;");
            w.Line("}");
            w.Line("}");
            if (table.Key != null)
            {
                string keyType = table.Key.TypeName == "string" ? "string" : types.Declared(table.Key);
                w.Line();
                w.Line("public " + row + "? DataByKey(" + keyType + " key)");
                w.Line("{");
                w.Line("int o = __p.__offset(4);");
                w.Line("return o != 0 ? " + row + ".__lookup_by_key(__p.__vector(o), key, __p.bb) : null;");
                w.Line("}");
            }

            w.Line();
            w.Line(
                "public static int Create" + root + "(" + Builder + " builder, " + Vector + " dataOffset = default)"
            );
            w.Line("{");
            w.Line("builder.StartTable(1);");
            w.Line("AddData(builder, dataOffset);");
            w.Line("return End" + root + "(builder);");
            w.Line("}");
            w.Line();
            w.Line("public static void Start" + root + "(" + Builder + " builder) => builder.StartTable(1);");
            w.Line();
            w.Line(
                "public static void AddData("
                    + Builder
                    + " builder, "
                    + Vector
                    + " dataOffset) => builder.AddOffset(0, dataOffset.Value, 0);"
            );
            w.Line();
            w.Line("public static " + Vector + " CreateDataVector(" + Builder + " builder, int[] data) =>");
            w.Line("    global::Contracts.MasterData.TableKeys.WriteTableVector(builder, data);");
            w.Line();
            w.Line(
                "public static void StartDataVector("
                    + Builder
                    + " builder, int numElems) => builder.StartVector(4, numElems, 4);"
            );
            w.Line();
            w.Line("public static int End" + root + "(" + Builder + " builder) => builder.EndTable();");
            w.Line();
            w.Line(
                "public static void Finish"
                    + root
                    + "Buffer("
                    + Builder
                    + " builder, int offset) => builder.Finish(offset);"
            );
            w.Line();
            w.Line("internal static bool Verify(global::Contracts.MasterData.TableVerifier verifier, int tablePos) =>");
            w.Line("    verifier.Table(tablePos) && verifier.TableVector(tablePos, 4, " + row + ".Verify);");
            return ViewEmitter.End(w);
        }
    }
}
