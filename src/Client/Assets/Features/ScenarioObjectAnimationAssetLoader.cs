/*
 * Loads a story object's prefab together with an optional animation clip and sprite. The
 * constructor turns the object type and the names into up to three paths, and a null path means
 * that no loader is made for that part. Load starts the present parts under a new join, and each
 * stores its result in the shared entry. Busy state and progress are read from that join's count,
 * not from the part loaders.
 */
using Engine;

/// <summary>An object that a story scene shows: its object, optionally an animation of it and an item's picture.</summary>
public class ScenarioObjectAnimationAssetLoader
    : SelectableAssetLoader<ScenarioObjectAnimationAssetLoader>,
        IAssetLoader<ScenarioObjectAnimationAssetLoader.Entry>
{
    public enum EObjectType
    {
        Character = 0,
        Effect = 1,
        Item = 2,
        Cutin = 3,
    }

    public class Entry
    {
        public SceneObject Prefab;
        public AnimationClip Animation;
        public SpriteDrawable Sprite;
    }

    public PrimitiveAssetLoader<SceneObject> PrefabLoader;
    public PrimitiveAssetLoader<AnimationClip> AnimationLoader;
    public PrimitiveAssetLoader<SpriteDrawable> SpriteLoader;

    /// <summary>The join of the last load; kept, so that progress can tell whether parts are pending.</summary>
    public SynchronizingObject Sync;

    private ScenarioObjectAnimationAssetLoader(
        EObjectType type,
        string objectName,
        string animationName,
        string spriteName
    )
    {
        var withAnimation = !string.IsNullOrEmpty(animationName);
        // The type picks the folders. An Effect "a" with animation "b" gives
        // "scenario/effects/a/a" and "scenario/effects/a/b", whereas a Character's clip comes from
        // a folder shared between characters. A sprite path is built for Item alone, and Cutin
        // ignores both the animation and the sprite name. An unknown type throws here, before a
        // part loader is made.
        var (prefab, animation, sprite) = type switch
        {
            EObjectType.Character => (
                $"scenario/characters/{objectName}/{objectName}",
                withAnimation ? $"scenario/animations/character/{animationName}" : null,
                null
            ),
            EObjectType.Effect => (
                $"scenario/effects/{objectName}/{objectName}",
                withAnimation ? $"scenario/effects/{objectName}/{animationName}" : null,
                null
            ),
            EObjectType.Item => (
                $"scenario/effects/{objectName}/{objectName}",
                withAnimation ? $"scenario/effects/{objectName}/{animationName}" : null,
                $"scenario/items/{spriteName}/{spriteName}"
            ),
            EObjectType.Cutin => ($"scenario/cutin/{objectName}/{objectName}", null, (string)null),
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "not a kind of story object"),
        };
        PrefabLoader = PrimitiveAssetLoader<SceneObject>.Instantiate(prefab, true);
        if (animation is not null)
            AnimationLoader = PrimitiveAssetLoader<AnimationClip>.Instantiate(animation, true);
        if (sprite is not null)
            SpriteLoader = PrimitiveAssetLoader<SpriteDrawable>.Instantiate(sprite, true);
        asset = new Entry();
    }

    public static ScenarioObjectAnimationAssetLoader Instantiate(
        EObjectType type,
        string objectName,
        string animationName,
        string spriteName
    ) => new(type, objectName, animationName, spriteName);

    public void Load(Action<IAssetLoader<Entry>> onSuccess, Action<Exception> onFailed)
    {
        // Captured for the store callbacks, because Unload sets asset to null while a part may
        // still be on its way.
        var entry = asset;
        Sync = new SynchronizingObject(() => onSuccess?.Invoke(this));
        var join = Sync;
        FeatureParts.Start(join, PrefabLoader, prefab => entry.Prefab = prefab, onFailed);
        FeatureParts.Start(join, AnimationLoader, clip => entry.Animation = clip, onFailed);
        FeatureParts.Start(join, SpriteLoader, sprite => entry.Sprite = sprite, onFailed);
        join.Start();
    }

    public Entry asset { get; private set; }

    /// <summary>
    /// A part leaves the join when it succeeds, after its result is stored, so the count is the
    /// number of parts still outstanding. A failed part stays counted.
    /// </summary>
    public override bool isBusy => Sync is not null && Sync.Count > 0;

    /// <summary>
    /// There are just two values: 0 before a load and while parts are outstanding, 1 once the join
    /// is empty. Partial progress of the parts is not reported.
    /// </summary>
    public override float progress => Sync is null || Sync.Count > 0 ? 0f : 1f;

    public override void Unload()
    {
        asset = null;
        PrefabLoader?.Unload();
        PrefabLoader = null;
        AnimationLoader?.Unload();
        AnimationLoader = null;
        SpriteLoader?.Unload();
        SpriteLoader = null;
    }
}
