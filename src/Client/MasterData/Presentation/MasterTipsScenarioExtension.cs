/*
 * Connects the TipsScenario table to TableExtension, with one cached root reader behind both the
 * loader and the instance. The lookups by id and number, and by id and time, are built on the two
 * predicate searches here.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the TipsScenario table.</summary>
public static partial class MasterTipsScenarioExtension
{
    private static Func<ByteBuffer, MasterTipsScenario> converter;

    internal static Func<ByteBuffer, MasterTipsScenario> Converter =>
        converter ??= MasterTipsScenario.GetRootAsMasterTipsScenario;

    public static MasterAssetLoader<MasterTipsScenario> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterTipsScenario GetInstance() => TableExtension.GetInstance(Converter);

    /// <summary>
    /// Rows are fetched by index through a static lambda, which gets the table as t and captures
    /// nothing.
    /// </summary>
    public static MasterTipsScenarioRow Find(
        this MasterTipsScenario instance,
        Func<MasterTipsScenarioRow, bool> predicate
    ) => TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterTipsScenarioRow> FindAll(
        this MasterTipsScenario instance,
        Func<MasterTipsScenarioRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);
}
