using Corvel.Effect;
using Engine;

/// <summary>
/// Loads one effect outside the collections (weapons, force abilities, bosses and the like); its name says where
/// it is stored.
/// </summary>
public class EffectParameterAssetLoader
    : SelectableAssetLoader<EffectParameterAssetLoader>,
        IAssetLoader<EffectParameter>
{
    private const string Prefix = "ef_";
    private const string ParameterSuffix = "_params";

    public PrimitiveAssetLoader<EffectParameter> EffectParameterDataLoader;

    /// <summary>A loader of the effect; an old-style name only logs and gives a loader that loads nothing.</summary>
    public static EffectParameterAssetLoader Instantiate(string effectName)
    {
        var loader = new EffectParameterAssetLoader();
        var path = PathOf(effectName);
        if (path is null)
            Log.Error($"旧型式のエフェクト名です： {effectName}");
        else
            loader.EffectParameterDataLoader = PrimitiveAssetLoader<EffectParameter>.Instantiate(path, true);
        return loader;
    }

    /// <summary>Loads the effect; a loader made from an old-style name fails at once with its name.</summary>
    public void Load(Action<IAssetLoader<EffectParameter>> onSuccess, Action<Exception> onFailed)
    {
        if (EffectParameterDataLoader is null)
        {
            onFailed?.Invoke(new InvalidOperationException("old-style effect name has no asset path"));
            return;
        }
        EffectParameterDataLoader.Load(
            loaded =>
            {
                // A failing receiver is reported as a failed load rather than lost in the bundle's callback.
                try
                {
                    asset = loaded.asset;
                    onSuccess?.Invoke(this);
                }
                catch (Exception error)
                {
                    onFailed?.Invoke(error);
                }
            },
            onFailed
        );
    }

    public EffectParameter asset { get; private set; }

    public override bool isBusy => EffectParameterDataLoader?.isBusy ?? false;

    public override float progress => EffectParameterDataLoader?.progress ?? 0f;

    public override void Unload()
    {
        EffectParameterDataLoader?.Unload();
        EffectParameterDataLoader = null;
        asset = null;
    }

    /// <summary>Where an effect is stored, or none for an old-style name.</summary>
    public static string PathOf(string effectName)
    {
        if (!effectName.StartsWith(Prefix, StringComparison.Ordinal))
            return null;
        var family = effectName.Split('_')[1];
        // The collections take their category from a name's first five characters, so every family that begins with
        // "ch", "en" or "ge" ("ef_ch0001_hit" among them) is one of theirs and never loads alone.
        if (family[..Math.Min(2, family.Length)] is "ch" or "en" or "ge")
            throw new ArgumentException(
                "ef_ch, ef_en, ef_ge 系は EffectCollectionAssetLoader にて一括ロードしてください: " + effectName
            );
        if (family.StartsWith("vk", StringComparison.Ordinal))
            return $"effects/ef_vk/ef_{family}/{effectName}";
        if (family.StartsWith("fa", StringComparison.Ordinal))
            return $"effects/ef_fa/ef_{family}/{effectName}";
        var folder = family.StartsWith("boss", StringComparison.Ordinal)
            ? "boss"
            : family[..Math.Min(2, family.Length)];
        return $"effects/ef_{folder}/{effectName.Replace(ParameterSuffix, "", StringComparison.Ordinal)}/{effectName}";
    }
}
