/*
 * Scans the evolution material table for the rows a caller's predicate accepts, and gives access
 * to the table's loader. Both routes go through TableExtension, which receives the root reader or
 * the row accessor specific to this table.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the VEKEvolutionMaterial table: which weapons a specific evolution takes as material.</summary>
public static class MasterVEKEvolutionMaterialExtension
{
    private static Func<ByteBuffer, MasterVEKEvolutionMaterial> converter;

    internal static Func<ByteBuffer, MasterVEKEvolutionMaterial> Converter =>
        converter ??= MasterVEKEvolutionMaterial.GetRootAsMasterVEKEvolutionMaterial;

    public static MasterAssetLoader<MasterVEKEvolutionMaterial> GetLoader() => TableExtension.GetLoader(Converter);

    /// <summary>
    /// A null table is passed on with a length of 0, so reading the length does not throw.
    /// </summary>
    public static List<MasterVEKEvolutionMaterialRow> FindAll(
        this MasterVEKEvolutionMaterial instance,
        Func<MasterVEKEvolutionMaterialRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);
}
