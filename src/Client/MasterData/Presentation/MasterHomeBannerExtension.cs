/*
 * Gives access to the HomeBanner table through TableExtension, with one converter shared by the
 * loader and the loaded instance. FindActiveBanners of this class filters with FindAll and then
 * sorts the result.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the HomeBanner table.</summary>
public static partial class MasterHomeBannerExtension
{
    private static Func<ByteBuffer, MasterHomeBanner> converter;

    internal static Func<ByteBuffer, MasterHomeBanner> Converter =>
        converter ??= MasterHomeBanner.GetRootAsMasterHomeBanner;

    public static MasterAssetLoader<MasterHomeBanner> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterHomeBanner GetInstance() => TableExtension.GetInstance(Converter);

    public static MasterHomeBannerRow Find(this MasterHomeBanner instance, Func<MasterHomeBannerRow, bool> predicate) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>
    /// The returned list is sorted in place by FindActiveBanners, so it must not be one that other
    /// code shares.
    /// </summary>
    public static List<MasterHomeBannerRow> FindAll(
        this MasterHomeBanner instance,
        Func<MasterHomeBannerRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);
}
