using Corvel.MotionEngine;
using Engine;
using Nemor;

public partial class UIMotionPlayer
{
    private void Build(
        SetupHandler handler,
        string firstMotion,
        bool withWeapons,
        bool withShadow,
        Action onSuccess,
        Action<Exception> onError
    )
    {
        var container = handler.modelAssetLoader.asset;
        if (container is null || !container.Model)
        {
            onError?.Invoke(new InvalidOperationException("model not found:" + handler.modelName));
            return;
        }
        var master = MasterAssetLoader<MasterModel>.GetInstanceFromCache(MasterModel.GetRootAsMasterModel).asset;
        if (master is null)
        {
            Log.Warning("modelMaster missing.");
            FinishSetup();
            return;
        }
        var row = master.FindByModelName(handler.modelName);
        if (row is null)
        {
            Log.Error("modelMasterRow not found:" + handler.modelName);
            FinishSetup();
            return;
        }
        modelObject = Instantiate(container.Model, transform, worldPositionStays: false);
        modelObject.name = ModelObjectName;
        // Loaded models are kept inactive so that the loaded original never shows; the viewer's copy is shown.
        modelObject.SetActive(true);
        var animator = modelObject.GetComponent<StateAnimator>();
        if (animator)
            animator.graph.applyRootMotion = true;
        var motionSet = handler.motionAssetLoader.asset;
        AddMotions(motionSet);
        facialComponent = sceneObject.AddComponent<FacialComponent>();
        facialList = motionSet.FacialParameters;
        cameraList = motionSet.CameraParameters;
        weaponList = motionSet.WeaponParameters;
        if (withWeapons && !AttachWeapons(handler, row, onError))
            return;
        meshRendererList.AddRange(modelObject.GetComponentsInChildren<Drawable>(includeInactive: true));
        SetupBonevane();
        isInitalizedModel = true;
        var first = !string.IsNullOrEmpty(firstMotion) && HasMotion(firstMotion) ? firstMotion : FallbackMotion;
        PlayNow(first);
        if (withShadow && handler.shadowmanAssetLoader?.asset is { } shadow)
        {
            shadowmanComponent = sceneObject.AddComponent<ShadowmanComponent>();
            shadowmanComponent.Init(Instantiate(shadow), Vector3.one);
            shadowmanComponent.Active = false;
        }
        onSuccess?.Invoke();
    }

    private void AddMotions(MotionCharacterParameter motionSet)
    {
        motionComponent = sceneObject.AddComponent<MotionComponent>();
        var driver = new PlayableDriver();
        driver.SetSceneObject(modelObject);
        motionComponent.SetDriver(driver);
        foreach (var motion in motionSet.AnimationParameters)
        {
            motionComponent.Add(
                motion.Name,
                new MotionState
                {
                    animationClip = motion.Clip,
                    is_looping = motion.IsLoop,
                    name = motion.Name,
                    use_root_motionclip = motion.ApplyRootMotion,
                    use_root_rotation = motion.ApplyRootRotation,
                }
            );
        }
        motionComponent.Init();
    }

    /// <summary>Attaches the model's weapons in table order; false, with the error reported, when one cannot be.</summary>
    private bool AttachWeapons(SetupHandler handler, MasterModelRow row, Action<Exception> onError)
    {
        weaponComponent = modelObject.AddComponent<WeaponComponent>();
        var table = MasterAssetLoader<MasterWeaponModel>
            .GetInstanceFromCache(MasterWeaponModel.GetRootAsMasterWeaponModel)
            .asset;
        // The load has already reported a missing weapon table; the character is shown without weapons.
        if (table is null)
            return true;
        foreach (var weapon in table.FindByModelId(row.Id))
        {
            CharacterModelParameterContainer asset = null;
            if (!weapon.IsInside)
            {
                if (!handler.weaponAssetLoaders.TryGetValue(weapon.Id, out var loader))
                {
                    onError?.Invoke(new InvalidOperationException("weapon not loaded: " + weapon.ModelName));
                    return false;
                }
                asset = loader.asset;
            }
            if (!TryAddWeapon(weapon, asset, onError))
                return false;
        }
        return true;
    }

    // The weapon component raises a missing inside node or weapon model to its caller, and the caller here is the
    // set-up, whose failures all reach its error callback: raised on through the load that called the build, the
    // error would only be logged, and a preview waiting on the viewer would neither fail nor finish.
    private bool TryAddWeapon(
        MasterWeaponModelRow weapon,
        CharacterModelParameterContainer asset,
        Action<Exception> onError
    )
    {
        try
        {
            weaponComponent.AddModel(weapon, asset);
            return true;
        }
        catch (InvalidOperationException error)
        {
            onError?.Invoke(error);
            return false;
        }
    }

    /// <summary>Hides the character and lets its bone physics settle for two frames and sixty steps.</summary>
    public void SetupBonevane()
    {
        mWaitFrame = SettleWaitFrames;
        // A set-up after a tear-down finds the destroyed model's renderers still listed before its own.
        foreach (var renderer in meshRendererList)
            if (renderer)
                renderer.enabled = false;
        if (!sceneObject.activeInHierarchy)
        {
            FinishSetup();
            return;
        }
        settling = StartRoutine(Settle());
    }

    private IEnumerator<object> Settle()
    {
        while (mWaitFrame > 0)
        {
            mWaitFrame--;
            yield return null;
        }
        settling = null;
        if (setupHandler is not null && setupHandler.isLoaded)
        {
            // The parameter's bone paths run from the model's root.
            BasicCharacter.SetupBonevane(
                modelObject.transform,
                bonevanes,
                setupHandler.modelAssetLoader.asset.Bonevane
            );
            foreach (var chain in GetComponentsInChildren<SpringChain>())
                chain.ResetPose();
            for (var i = 0; i < SettleSteps; i++)
                ModelStep(Time.deltaTime);
            isInitialized = true;
            if (reservedMotion is not null)
            {
                var reserved = reservedMotion;
                reservedMotion = null;
                Play(reserved);
            }
            SetVisible(isVisible);
        }
        FinishSetup();
    }
}
