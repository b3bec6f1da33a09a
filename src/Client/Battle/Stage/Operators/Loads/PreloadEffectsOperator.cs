namespace Corvel.StageBuilder;

/// <summary>Preloads the common effect collection and those of the party's and the enemies' models into the particle
/// pool.</summary>
public class PreloadEffectsOperator : LoaderTaskOperator
{
    private const string Common = "ef_ge";

    // The game's general effects come in two collections of the general bundle: the hit sparks, ailment clouds,
    // buff loops and the other shared effects every fight plays sit in this second one, preloaded with the first.
    private const string Shared = "ef_ge_common";
    private const string Prefix = "ef_";
    private const int PoolCount = 1;

    protected override void PrepareLoaders(Environment env)
    {
        RegisterLoader(Common, EffectCollectionAssetLoader.Instantiate(Common, true), Preload, RaiseError);
        RegisterLoader(Shared, EffectCollectionAssetLoader.Instantiate(Shared, true), Preload, RaiseError);
        foreach (var player in env.Players)
        {
            var stem = Stem(player.ModelInfo.ModelName);
            RegisterLoader(
                stem,
                EffectCollectionAssetLoader.Instantiate(Prefix + stem, true),
                Preload,
                RaiseError,
                true
            );
        }
        foreach (var enemy in env.Enemies)
        {
            var name = enemy.ModelInfo.ModelName;
            RegisterLoader(
                name,
                EffectCollectionAssetLoader.Instantiate(Prefix + name, false),
                Preload,
                RaiseError,
                true
            );
        }
    }

    private static void Preload(IAssetLoader<EffectCollection> loaded)
    {
        if (loaded.asset == null)
            return;
        foreach (var effect in loaded.asset.Collection)
            ParticleManager.Register(effect.name, effect, PoolCount);
    }

    private static string Stem(string modelName)
    {
        var cut = modelName.IndexOf('_', StringComparison.Ordinal);
        return cut < 0 ? modelName : modelName[..cut];
    }
}
