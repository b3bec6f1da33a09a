/*
 * Connects the QuestAppearance table to TableExtension, which takes a cached root reader for
 * loading and a row getter for searching. The lookup by quest id and level is expressed as a test
 * given to the predicate Find here.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the QuestAppearance table.</summary>
public static partial class MasterQuestAppearanceExtension
{
    private static Func<ByteBuffer, MasterQuestAppearance> converter;

    /// <summary>
    /// Created on first access and stored, so the loader and the instance lookup share one
    /// delegate.
    /// </summary>
    internal static Func<ByteBuffer, MasterQuestAppearance> Converter =>
        converter ??= MasterQuestAppearance.GetRootAsMasterQuestAppearance;

    public static MasterAssetLoader<MasterQuestAppearance> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterQuestAppearance GetInstance() => TableExtension.GetInstance(Converter);

    public static MasterQuestAppearanceRow Find(
        this MasterQuestAppearance instance,
        Func<MasterQuestAppearanceRow, bool> predicate
    ) => TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterQuestAppearanceRow> FindAll(
        this MasterQuestAppearance instance,
        Func<MasterQuestAppearanceRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);
}
