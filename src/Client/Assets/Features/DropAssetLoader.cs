/*
 * Loads up to two scene objects side by side and gathers one component from each into a single
 * entry. The constructor makes a part loader for each non-empty name, Load ties them together
 * through a join, and the caller's success runs once the join completes. Unload drops the part
 * loaders and the entry, which leaves the instance spent.
 */
using Engine;

/// <summary>The effect and the icon of a dropped item; either name may be empty, and then that part is not loaded.</summary>
public class DropAssetLoader : SelectableAssetLoader<DropAssetLoader>, IAssetLoader<DropAssetLoader.Entry>
{
    public class Entry
    {
        public DropEffect DropEffect;
        public SpriteDrawable DropIcon;
    }

    public PrimitiveAssetLoader<SceneObject> EffectLoader;
    public PrimitiveAssetLoader<SceneObject> IconLoader;

    /// <summary>The join of the load in flight; a second load meanwhile is refused.</summary>
    public SynchronizingObject Sync;

    private DropAssetLoader(string effectName, string iconName)
    {
        if (!string.IsNullOrEmpty(effectName))
            EffectLoader = PrimitiveAssetLoader<SceneObject>.Instantiate($"drop/{effectName}/{effectName}", true);
        if (!string.IsNullOrEmpty(iconName))
            IconLoader = PrimitiveAssetLoader<SceneObject>.Instantiate($"battle/drop/{iconName}/drop", true);
        asset = new Entry();
    }

    public static DropAssetLoader Instantiate(string effectName, string iconName) => new(effectName, iconName);

    public void Load(Action<IAssetLoader<Entry>> onSuccess, Action<Exception> onFailed)
    {
        if (Sync is not null)
            throw new InvalidOperationException("duplicate loading");
        // Kept in a local because Unload nulls asset: a part that finishes later still has an
        // object to write to.
        var entry = asset;
        Sync = new SynchronizingObject(() =>
        {
            if (onSuccess is null)
                return;
            // Cleared before the callback, so the handler itself may call Load again without being
            // refused.
            Sync = null;
            onSuccess(this);
        });
        var join = Sync;
        FeatureParts.Start(
            join,
            EffectLoader,
            effect => entry.DropEffect = effect.GetComponent<DropEffect>(),
            onFailed
        );
        FeatureParts.Start(join, IconLoader, icon => entry.DropIcon = icon.GetComponent<SpriteDrawable>(), onFailed);
        join.Start();
    }

    public Entry asset { get; private set; }

    public override bool isBusy => FeatureParts.AnyBusy(EffectLoader, IconLoader);

    /// <summary>
    /// While busy, parts at 0.5 and 1 give 0.75; with no part busy it reads 0, before and after a
    /// load alike.
    /// </summary>
    public override float progress => isBusy ? FeatureParts.Mean(EffectLoader, IconLoader) : 0f;

    public override void Unload()
    {
        EffectLoader?.Unload();
        EffectLoader = null;
        IconLoader?.Unload();
        IconLoader = null;
        asset = null;
    }
}
