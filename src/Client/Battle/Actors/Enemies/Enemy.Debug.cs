using Corvel.Tessaly.Animation;
using Engine;
using Nemor;

// The developer tools' model change: the enemy's model, motions, configuration, effects and weapons from a container,
// loaded at once and applied in place.
public partial class Enemy
{
    /// <summary>
    /// Rebuilds the enemy's model, weapons and data from <paramref name="config"/> (its enemy and model rows) and calls
    /// <paramref name="onSuccess"/>; the first failure goes to <paramref name="onError"/> and nothing is applied.
    /// </summary>
    public void ChangeModelAsyncForDebug(
        EnemyContainer config,
        CutSceneAssetContainer cutSceneAssets,
        Action onSuccess = null,
        Action<Exception> onError = null
    )
    {
        ArgumentNullException.ThrowIfNull(config);
        var row = config.EnemyMaster;
        // The action viewer lists every enemy row, also one whose model row is missing: picking that one fails here.
        var modelRow = config.ModelInfo ?? throw new InvalidOperationException("Model not found: " + row.MasterModelId);
        var modelName = string.IsNullOrEmpty(config.ModelName) ? modelRow.ModelName : config.ModelName;
        var weaponTable = MasterAssetLoader<MasterWeaponModel>
            .GetInstanceFromCache(MasterWeaponModel.GetRootAsMasterWeaponModel)
            .asset;
        if (weaponTable == null)
        {
            var missing = new InvalidOperationException("weapon master not loaded yet");
            if (onError == null)
                throw missing;
            onError(missing);
            return;
        }
        var weaponRows = weaponTable.FindByModelId(modelRow.Id);
        ClearAnimations();
        Weapon?.Clear();
        // The old shapes go before anything loads: the push shapes with their engine shapes, and the hurt holders
        // that would otherwise stay beside the new set.
        CharacterShapes.Remove(this);
        BossAppearParams ownAppear = null;
        CharacterModelParameterContainer model = null;
        MotionCharacterParameter motion = null;
        CharacterConfigAssetLoader.Entry assets = null;
        var weapons = new Dictionary<string, CharacterModelParameterContainer>(StringComparer.Ordinal);
        var load = new DebugModelLoad(
            this,
            () =>
            {
                if (Model != null)
                {
                    DestroyImmediate(Model);
                    Model = null;
                }
                BuildModel(model, motion, null, true);
                foreach (var weapon in weaponRows)
                    Weapon.AddModel(weapon, weapon.IsInside ? null : weapons.GetValueOrDefault(weapon.ModelName));
                foreach (var renderer in Weapon?.GetWeaponRenderers() ?? [])
                    AddRenderer(renderer);
                // The tree is built over the keys the enemy writes into its board: the handlers first.
                Init();
                Setup(
                    modelRow,
                    weaponRows,
                    assets.Sequencer,
                    assets.Behavior,
                    model.Collider,
                    config.StageEnemy,
                    model.Bonevane,
                    assets.CharaBank,
                    assets.VoiceBank,
                    IsBoss ? AppearParamsFor(row, ownAppear, cutSceneAssets) : null,
                    DeadParamsFor(row.DeadCutinType, cutSceneAssets),
                    motion,
                    null,
                    null,
                    // A lock-camera table that another caller is still loading is not waited for: no lock camera then.
                    MasterBattleLockCameraExtension.GetLoader().asset?.Find(row.MasterBattleLockCameraId)
                );
                ReplaceMarkerAndShadow(row);
                // The success call may be left out.
                onSuccess?.Invoke();
            },
            onError
        );
        load.Load(CharacterModelAssetLoader.Instantiate(modelName), asset => model = asset);
        load.Load(
            CharacterMotionAssetLoader.InstantiateDeprecated(
                modelName,
                CharacterMotionAssetLoader.ParameterType.Battle
            ),
            asset => motion = asset
        );
        load.Load(
            CharacterConfigAssetLoader.Instantiate(
                modelName,
                new CharacterConfigAssetLoader.LoaderOption
                {
                    LoadVoiceBank = !string.IsNullOrEmpty(row.VoiceBankName),
                    LoadFaBank = false,
                    BehaviorFile = row.Behaviour,
                    SequencerFile = row.Sequencer,
                    CharaBankFile = row.CharaBankName,
                    CharaBankOverwriteFile1 = row.CharaBankNameOverwrite1,
                    CharaBankOverwriteFile2 = row.CharaBankNameOverwrite2,
                    VoiceBankFile = row.VoiceBankName,
                }
            ),
            asset => assets = asset
        );
        load.Load(EffectCollectionAssetLoader.Instantiate("ef_" + modelName, false), Player.PreloadEffects);
        if (IsBoss)
            load.Load(BossAppearAssetLoader.Instantiate(modelName), asset => ownAppear = asset);
        foreach (var weapon in weaponRows)
        {
            if (weapon.IsInside || weapons.ContainsKey(weapon.ModelName))
                continue;
            var name = weapon.ModelName;
            weapons[name] = null;
            load.Load(CharacterModelAssetLoader.Instantiate(name), asset => weapons[name] = asset);
        }
        load.LoadMaster(MasterBattleLockCamera.GetRootAsMasterBattleLockCamera);
        load.Start();
    }

    // A boss takes its own appearance, else the shared one for the air or the ground.
    private static BossAppearParams AppearParamsFor(
        MasterEnemyRow row,
        BossAppearParams own,
        CutSceneAssetContainer shared
    )
    {
        if (own != null)
            return Instantiate(own);
        var common = row.StatusIsFloating ? shared?.BossAirAppearParams : shared?.BossAppearParams;
        return common != null ? Instantiate(common) : null;
    }

    private static BossDeadParams DeadParamsFor(DeadCutinType type, CutSceneAssetContainer shared)
    {
        var common = type switch
        {
            DeadCutinType.EXPLOSION => shared?.BossExplodeDeadParams,
            DeadCutinType.DOWN => shared?.BossDeadParams,
            DeadCutinType.DOWN_BIG => shared?.BossBigDeadParams,
            _ => null,
        };
        return common != null ? Instantiate(common) : null;
    }

    // The lock-on marker goes back under the scene's world node and the shadow under the enemy, at the new row's scales.
    private void ReplaceMarkerAndShadow(MasterEnemyRow row)
    {
        var world = SceneObject.Find(WorldNodePath);
        if (TargetMarker && TargetMarker.MarkerObject && world)
            TargetMarker.Init(
                TargetMarker.MarkerObject,
                transform,
                world.transform,
                row.MarkerScaleX,
                1f,
                row.MarkerScaleZ
            );
        var shadow = Shadowman;
        if (shadow && shadow.ShadowmanObject)
            shadow.Init(shadow.ShadowmanObject, row.ShadowScaleX, 1f, row.ShadowScaleZ);
    }

    private const string WorldNodePath = "Root/Surface/World";
}
