using Corvel.Tessaly.Animation;

/// <summary>A boss's appearance staging; most models have none, and then the asset stays empty.</summary>
public class BossAppearAssetLoader : SimpleAssetLoader<BossAppearAssetLoader, BossAppearParams>
{
    private BossAppearAssetLoader(string modelName)
        : base($"characters/params/{modelName}/{modelName}.boss_appear", "asset") { }

    public override bool ErrorOnNotFound => false;

    public static BossAppearAssetLoader Instantiate(string modelName) => new(modelName);
}
