/// <summary>
/// Loads one collection of the character, enemy or general effect categories. General collections share their
/// category's bundle; the others have a bundle each.
/// </summary>
public class EffectCollectionAssetLoader
    : SelectableAssetLoader<EffectCollectionAssetLoader>,
        IAssetLoader<EffectCollection>
{
    private const int CategoryLength = 5;
    private const string General = "ef_ge";
    private static readonly string[] Categories = ["ef_ch", "ef_en", General];

    public PrimitiveAssetLoader<EffectCollection> EffectCollectionDataLoader;

    public static EffectCollectionAssetLoader Instantiate(string effectCollectionName, bool errorOnNotFound) =>
        new()
        {
            EffectCollectionDataLoader = PrimitiveAssetLoader<EffectCollection>.Instantiate(
                PathOf(effectCollectionName),
                errorOnNotFound
            ),
        };

    public void Load(Action<IAssetLoader<EffectCollection>> onSuccess, Action<Exception> onFailed) =>
        EffectCollectionDataLoader.Load(
            _ =>
            {
                // A failing receiver is reported as a failed load rather than lost in the bundle's callback.
                try
                {
                    onSuccess?.Invoke(this);
                }
                catch (Exception error)
                {
                    onFailed?.Invoke(error);
                }
            },
            onFailed
        );

    public EffectCollection asset => EffectCollectionDataLoader?.asset;

    public string Path => EffectCollectionDataLoader?.FilePath ?? "";

    public override bool isBusy => EffectCollectionDataLoader?.isBusy ?? false;

    public override float progress => EffectCollectionDataLoader?.progress ?? 0f;

    public override void Unload()
    {
        EffectCollectionDataLoader?.Unload();
        EffectCollectionDataLoader = null;
    }

    /// <summary>Where a collection is stored; a name outside the three categories is refused.</summary>
    public static string PathOf(string effectCollectionName)
    {
        var category =
            effectCollectionName.Length >= CategoryLength
                ? effectCollectionName[..CategoryLength]
                : effectCollectionName;
        if (Array.IndexOf(Categories, category) < 0)
            throw new ArgumentException("Invalid effect category: " + effectCollectionName);
        return category == General
            ? $"effects/{category}/{effectCollectionName}"
            : $"effects/{category}/{effectCollectionName}/{effectCollectionName}";
    }
}
