using System.Globalization;
using Engine;
using Nemor;

// The developer tools' model change: the model, motions, configuration, banks, cut-in, effects and weapons of
// other rows, loaded at once and applied to this party character in place.
public partial class Player
{
    private const string EffectPrefix = "ef_";
    private const int DebugEffectPool = 1;
    private const int DebugLevel = 1;
    private const string MissingVekAssetName = "AssetNameが空です vek_id:{0}";
    private const string MissingVekSequencerName = "VekSequencerNameが空です vek_id:{0}";

    /// <summary>
    /// Clears the character's animations and weapons, loads what the rows name in parallel, then rebuilds the model,
    /// weapons, skills (from <paramref name="vek_repo"/>, when given), force ability and banks, and calls
    /// <paramref name="onSuccess"/>. The first failure goes to <paramref name="onError"/> and nothing is applied.
    /// </summary>
    public void ChangeModelAsyncForDebug(
        MasterCharacterRow characterMaster,
        MasterModelRow modelMaster,
        List<MasterWeaponModelRow> weaponModelMasterList,
        Dictionary<int, SkillContainer> vek_repo,
        ForceAbility forceAbility,
        string finestArtsName,
        string faBankName,
        CutSceneAssetContainer cutSceneAssets,
        Action onSuccess,
        Action<Exception> onError
    )
    {
        ArgumentNullException.ThrowIfNull(characterMaster);
        ArgumentNullException.ThrowIfNull(modelMaster);
        ClearAnimations();
        Weapon?.Clear();
        var modelName = modelMaster.ModelName;
        CharacterModelParameterContainer model = null;
        MotionCharacterParameter motion = null;
        MotionCharacterParameter finestMotion = null;
        CharacterConfigAssetLoader.Entry config = null;
        ForceAbilityAssetLoader.Entry faAssets = null;
        var weapons = new Dictionary<string, CharacterModelParameterContainer>(StringComparer.Ordinal);
        var veks = new Dictionary<int, VekAssetLoader.Entry>();
        var load = new DebugModelLoad(
            this,
            () =>
            {
                MasterCharacterId = characterMaster.Id;
                ApplyDebugModel(
                    characterMaster,
                    modelMaster,
                    weaponModelMasterList,
                    model,
                    motion,
                    finestMotion,
                    config,
                    weapons
                );
                ApplyDebugSkills(vek_repo, veks);
                ApplyDebugForceAbility(forceAbility, faAssets, cutSceneAssets);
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
        if (!string.IsNullOrEmpty(finestArtsName))
        {
            load.Load(CharacterMotionAssetLoader.Instantiate(finestArtsName), asset => finestMotion = asset);
            load.Load(ForceAbilityAssetLoader.Instantiate(modelName, finestArtsName), asset => faAssets = asset);
        }
        load.Load(
            CharacterConfigAssetLoader.Instantiate(modelName, ConfigOption(characterMaster, modelName, faBankName)),
            asset => config = asset
        );
        load.LoadMaster(MasterCharacterParameter.GetRootAsMasterCharacterParameter);
        load.Load(EffectCollectionAssetLoader.Instantiate(EffectPrefix + ModelStem(modelName), false), PreloadEffects);
        foreach (var row in weaponModelMasterList ?? [])
        {
            if (row.IsInside || weapons.ContainsKey(row.ModelName))
                continue;
            var name = row.ModelName;
            weapons[name] = null;
            load.Load(CharacterModelAssetLoader.Instantiate(name), asset => weapons[name] = asset);
        }
        foreach (var (id, container) in LoadableVeks(vek_repo))
        {
            var vek = container.VekParam;
            load.Load(
                VekAssetLoader.Instantiate(
                    vek.AssetName.ToLower(CultureInfo.InvariantCulture),
                    vek.VekSequencerName.ToLower(CultureInfo.InvariantCulture),
                    container.VekRarity,
                    vek.SkillCutInType,
                    vek.Attributes,
                    vek.AttackCategory,
                    false
                ),
                asset => veks[id] = asset
            );
        }
        load.Start();
    }

    /// <summary>
    /// The weapons of <paramref name="vekRepo"/> whose assets can be loaded; a row that names no asset or no weapon
    /// sequence is skipped with a warning naming its id.
    /// </summary>
    internal static IEnumerable<KeyValuePair<int, SkillContainer>> LoadableVeks(Dictionary<int, SkillContainer> vekRepo)
    {
        foreach (var entry in vekRepo ?? [])
        {
            var vek = entry.Value?.VekParam;
            if (vek == null)
                continue;
            if (string.IsNullOrEmpty(vek.AssetName))
            {
                Log.Warning(string.Format(CultureInfo.InvariantCulture, MissingVekAssetName, entry.Key));
                continue;
            }
            if (string.IsNullOrEmpty(vek.VekSequencerName))
            {
                Log.Warning(string.Format(CultureInfo.InvariantCulture, MissingVekSequencerName, entry.Key));
                continue;
            }
            yield return entry;
        }
    }

    // A dress has no configuration of its own: like its motions, it takes its model's, the name up to the first "_".
    private static CharacterConfigAssetLoader.LoaderOption ConfigOption(
        MasterCharacterRow row,
        string modelName,
        string faBankName
    ) =>
        new()
        {
            LoadFaBank = !string.IsNullOrEmpty(faBankName),
            BehaviorFile = string.IsNullOrEmpty(row.Behaviour) ? ModelStem(modelName) : row.Behaviour,
            SequencerFile = string.IsNullOrEmpty(row.Sequencer) ? ModelStem(modelName) : row.Sequencer,
            CharaBankFile = row.CharaBankName,
            CharaBankOverwriteFile1 = row.CharaBankNameOverwrite,
            VoiceBankFile = row.VoiceBankName,
            VoiceBankOverwriteFile = row.VoiceBankNameOverwrite,
            FaBankFile = faBankName ?? "",
        };

    internal static string ModelStem(string modelName)
    {
        var cut = modelName.IndexOf('_', StringComparison.Ordinal);
        return cut < 0 ? modelName : modelName[..cut];
    }

    internal static void PreloadEffects(EffectCollection collection)
    {
        foreach (var effect in collection?.Collection ?? [])
            ParticleManager.Register(effect.name, effect, DebugEffectPool);
    }

    private void ApplyDebugModel(
        MasterCharacterRow characterMaster,
        MasterModelRow modelMaster,
        List<MasterWeaponModelRow> weaponRows,
        CharacterModelParameterContainer model,
        MotionCharacterParameter motion,
        MotionCharacterParameter finestMotion,
        CharacterConfigAssetLoader.Entry config,
        Dictionary<string, CharacterModelParameterContainer> weapons
    )
    {
        if (Model != null)
        {
            DestroyImmediate(Model);
            Model = null;
        }
        BuildModel(model, motion, finestMotion, true);
        foreach (var row in weaponRows ?? [])
            Weapon?.AddModel(row, row.IsInside ? null : weapons.GetValueOrDefault(row.ModelName));
        foreach (var renderer in Weapon?.GetWeaponRenderers() ?? [])
            AddRenderer(renderer);
        ModelId = modelMaster.Id;
        SetupSounds(config.CharaBank, config.VoiceBank);
        SetupFaSound(config.FaBank);
        var sequencer = SequencerAction;
        if (sequencer != null && config.Sequencer != null)
        {
            sequencer.SetConfig(config.Sequencer);
            sequencer.SkillConfigList.Clear();
        }
        // The tree is built over the keys the character writes into its board: the handlers first.
        Init();
        ApplyStats(DebugStats(characterMaster));
        if (config.Behavior != null)
            BehaviourComponent?.SetConfig(config.Behavior);
        RegisterCharacterLocator(Model.transform);
        SetupBonevane(Model.transform, Bonevanes, model.Bonevane);
        AbnormalEffectLocator = modelMaster.AbnormalEffectLocator;
        AbnormalEffectOffset = new Vector3(
            modelMaster.AbnormalEffectLocatorOffsetX,
            modelMaster.AbnormalEffectLocatorOffsetY,
            modelMaster.AbnormalEffectLocatorOffsetZ
        );
        FinishSetup(model.Collider, model.MetamorphoseMaterial);
    }

    /// <summary>The character's stats at level 1, with no weapon or gear and no limit break.</summary>
    internal static PlayerStats DebugStats(MasterCharacterRow characterMaster)
    {
        var table = MasterCharacterParameterExtension.GetInstance();
        var status = new Nemor.ViewModel.Status();
        status.CalcStatus(
            [],
            [],
            table?.FindPrev(characterMaster.Id, DebugLevel),
            table?.FindNext(characterMaster.Id, DebugLevel),
            DebugLevel,
            0
        );
        return PlayerStats.Of(status, characterMaster);
    }

    // Each weapon of the repository becomes a skill in the next slot, its sequences and bank with it; the sequence
    // list is built once all are in.
    private void ApplyDebugSkills(Dictionary<int, SkillContainer> vekRepo, Dictionary<int, VekAssetLoader.Entry> veks)
    {
        var sequencer = SequencerAction;
        var skills = GetComponent<SkillComponent>();
        var slot = 0;
        var banks = new Dictionary<string, SoundBank>(StringComparer.Ordinal);
        foreach (var (id, container) in vekRepo ?? [])
        {
            if (veks.TryGetValue(id, out var entry))
            {
                if (entry.Sequencer != null)
                    sequencer?.AddSkillConfig(entry.Sequencer);
                if (entry.SeBank != null)
                    banks.TryAdd(container.VekParam.VekSequencerName, entry.SeBank);
            }
            if (skills != null && Combat != null)
            {
                // The slot remembers its weapon, so that a viewer can find the skill's sequence by it.
                skills.SkillIdDic[slot] = id;
                skills.Register(slot++, container.CreateSkill(Combat));
            }
        }
        if (SoundBank != null)
            SoundBank.SkillBanks = banks;
        sequencer?.SetupSequencerList();
    }

    private void ApplyDebugForceAbility(
        ForceAbility forceAbility,
        ForceAbilityAssetLoader.Entry faAssets,
        CutSceneAssetContainer cutSceneAssets
    )
    {
        if (forceAbility != null)
            GetComponent<ForceAbilityComponent>()?.Register(forceAbility);
        var cutin = GetComponent<CutinComponent>();
        if (cutin == null || forceAbility == null || cutSceneAssets == null)
            return;
        var tuning = faAssets?.FACutinParams ?? cutSceneAssets.FACutinParams;
        if (tuning == null)
            return;
        var fa = RegisterDebugAsset(Instantiate(tuning));
        fa.PlayChargeEffect = cutSceneAssets.FAStartEffect;
        fa.PlayShotEffect = cutSceneAssets.FAShotEffect;
        fa.FadeInSpaceObject = cutSceneAssets.GetVekSkySphere(Attributes.FIRE);
        cutin.RegisterFA(fa, forceAbility.FinestArtsID ?? "");
    }
}
