using Engine;

// What the developer viewers use: their own step, and the assets a model change makes and later releases.
public partial class BasicCharacter
{
    /// <summary>Destroys the animation component and every motion player of the character at once.</summary>
    public void ClearAnimations()
    {
        var animation = GetComponent<AnimationComponent>();
        if (animation != null)
        {
            DestroyImmediate(animation);
        }
        foreach (var motion in sceneObject.GetComponentsInChildren<Corvel.MotionEngine.MotionComponent>(true))
        {
            DestroyImmediate(motion);
        }
        SetAnimationComponents(null, null);
    }

    public SceneObject RegisterSceneObject(SceneObject instance)
    {
        debugObjects.Add(instance);
        return instance;
    }

    public IAssetLoader RegisterDebugLoader(IAssetLoader loader)
    {
        debugLoaders.Add(loader);
        return loader;
    }

    public T RegisterDebugAsset<T>(T asset)
        where T : Asset
    {
        debugAssets.Add(asset);
        return asset;
    }

    /// <summary>Releases what the model changes registered, at once.</summary>
    public void UnloadDebugAssets()
    {
        foreach (var loader in debugLoaders)
        {
            loader.Unload();
        }
        foreach (var asset in debugAssets)
        {
            DestroyImmediate(asset);
        }
        foreach (var obj in debugObjects)
        {
            DestroyImmediate(obj);
        }
        debugLoaders.Clear();
        debugAssets.Clear();
        debugObjects.Clear();
    }
}
