/*
 * Connects the SupporterTalk table to TableExtension, which supplies the loader, the instance and
 * the row scan. The predicate FindAll here is also the base of the overload that takes two ids.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the SupporterTalk table.</summary>
public static partial class MasterSupporterTalkExtension
{
    private static Func<ByteBuffer, MasterSupporterTalk> converter;

    /// <summary>
    /// The delegate is created on first access and then shared by GetLoader and GetInstance.
    /// </summary>
    internal static Func<ByteBuffer, MasterSupporterTalk> Converter =>
        converter ??= MasterSupporterTalk.GetRootAsMasterSupporterTalk;

    public static MasterAssetLoader<MasterSupporterTalk> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterSupporterTalk GetInstance() => TableExtension.GetInstance(Converter);

    public static List<MasterSupporterTalkRow> FindAll(
        this MasterSupporterTalk instance,
        Func<MasterSupporterTalkRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);
}
