using Engine;

// What the developer viewers use: their own step, and the assets a model change makes and later releases.
public partial class BasicCharacter
{
    private readonly List<IAssetLoader> debugLoaders = [];
    private readonly List<Asset> debugAssets = [];
    private readonly List<SceneObject> debugObjects = [];
    private bool mIsDisableBonevane;

    /// <summary>Bone physics switched off; only a debug tool sets it.</summary>
    public bool IsDisableBonevane
    {
        get => mIsDisableBonevane;
        set => mIsDisableBonevane = value;
    }

    /// <summary>
    /// The viewers' step in place of the managers': time, waits, effects, shots, hit volumes, buffs, sequences,
    /// skill recasts and the face.
    /// </summary>
    public virtual void ActionViewExecute()
    {
        UpdateDeltaTime(mDeltaTime);
        UpdateTimeStop();
        UpdateSequencerWait();
        var dt = GetDeltaTime();
        ParticleManager.Execute(dt);
        UpdateShot();
        UpdateAttack(dt);
        m_buffer?.UpdateManual();
        SequencerAction?.Execute(dt);
        var skills = GetComponent<SkillComponent>();
        if (skills != null)
        {
            foreach (var skill in skills.getSkillDic().Values)
            {
                skill.UpdateRecastTime(dt);
            }
        }
        Facial?.Execute(dt);
    }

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
