using System.Globalization;
using Engine;
using Nemor;

// The developer tools' model change: the model, motions, configuration, banks, cut-in, effects and weapons of
// other rows, loaded at once and applied to this party character in place.
public partial class Player
{
    private const string EffectPrefix = "ef_";

    // A developer tool: the pool sizes its effects by name, as the viewers do.
    private const int DebugEffectPool = -1;
    private const int DebugLevel = 1;
    private const string MissingVekAssetName = "AssetNameが空です vek_id:{0}";
    private const string MissingVekSequencerName = "VekSequencerNameが空です vek_id:{0}";

    /// <summary>
    /// Clears the character's animations and weapons, loads what the rows name in parallel, then rebuilds the model,
    /// status, sequences, weapons, skills (from <paramref name="vek_repo"/>, when given) and cut-ins, registers
    /// <paramref name="forceAbility"/> and calls <paramref name="onSuccess"/>. Any failure goes to
    /// <paramref name="onError"/>, or is raised again when there is none.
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
                ApplyDebugChange(
                    new DebugChange(
                        characterMaster,
                        modelMaster,
                        weaponModelMasterList,
                        model,
                        motion,
                        finestMotion,
                        config,
                        faAssets,
                        weapons,
                        vek_repo,
                        veks,
                        forceAbility,
                        cutSceneAssets
                    )
                );
                // The debug character tool asks for no success call.
                onSuccess?.Invoke();
            },
            onError
        );
        try
        {
            ArgumentNullException.ThrowIfNull(characterMaster);
            ArgumentNullException.ThrowIfNull(modelMaster);
            ClearAnimations();
            Weapon?.Clear();
            var modelName = modelMaster.ModelName;
            load.Load(CharacterModelAssetLoader.Instantiate(modelName), asset => model = asset);
            load.Load(
                CharacterMotionAssetLoader.InstantiateDeprecated(
                    modelName,
                    CharacterMotionAssetLoader.ParameterType.Battle
                ),
                asset => motion = asset
            );
            if (!string.IsNullOrEmpty(finestArtsName))
                load.Load(CharacterMotionAssetLoader.Instantiate(finestArtsName), asset => finestMotion = asset);
            load.Load(
                CharacterConfigAssetLoader.Instantiate(modelName, ConfigOption(characterMaster, modelName, faBankName)),
                asset => config = asset
            );
            load.LoadMaster(MasterCharacterParameter.GetRootAsMasterCharacterParameter);
            // The character's own force-ability cut-in, or with a finest art its cut-in and sequences.
            load.Load(ForceAbilityAssetLoader.Instantiate(modelName, finestArtsName), asset => faAssets = asset);
            load.Load(
                EffectCollectionAssetLoader.Instantiate(EffectPrefix + ModelStem(modelName), false),
                PreloadEffects
            );
            foreach (var row in weaponModelMasterList)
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
        // A failure already reported (the handler itself threw) goes on up as it is.
        catch (Exception e) when (!load.Failed)
        {
            load.Fail(e);
        }
    }

    /// <summary>
    /// The weapons of <paramref name="vekRepo"/> whose assets can be loaded; a row that names no asset or no weapon
    /// sequence is skipped with a warning naming its id.
    /// </summary>
    internal static IEnumerable<KeyValuePair<int, SkillContainer>> LoadableVeks(Dictionary<int, SkillContainer> vekRepo)
    {
        // The model viewer hands over no weapon repository.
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
            // The viewers name no special-art bank; the file name is then empty, as is the one loaded.
            FaBankFile = faBankName ?? "",
        };

    internal static string ModelStem(string modelName)
    {
        var cut = modelName.IndexOf('_', StringComparison.Ordinal);
        return cut < 0 ? modelName : modelName[..cut];
    }

    internal static void PreloadEffects(EffectCollection collection)
    {
        // The collection is loaded without an error when a model has none: it then registers no effect.
        foreach (var effect in collection?.Collection ?? [])
            ParticleManager.Register(effect.name, effect, DebugEffectPool);
    }

    private sealed record DebugChange(
        MasterCharacterRow CharacterMaster,
        MasterModelRow ModelMaster,
        List<MasterWeaponModelRow> WeaponRows,
        CharacterModelParameterContainer Model,
        MotionCharacterParameter Motion,
        MotionCharacterParameter FinestMotion,
        CharacterConfigAssetLoader.Entry Config,
        ForceAbilityAssetLoader.Entry FaAssets,
        Dictionary<string, CharacterModelParameterContainer> Weapons,
        Dictionary<int, SkillContainer> VekRepo,
        Dictionary<int, VekAssetLoader.Entry> Veks,
        ForceAbility ForceAbility,
        CutSceneAssetContainer CutSceneAssets
    );

    // In the stage builder's order: the model, Init, the status, the set-up, the weapons, then the skills and
    // cut-ins from what the loads brought, handed over the way the stage builder hands them.
    private void ApplyDebugChange(DebugChange change)
    {
        var model = change.Model;
        var config = change.Config;
        if (Model != null)
        {
            DestroyImmediate(Model);
            Model = null;
        }
        BuildModel(model, change.Motion, change.FinestMotion, true);
        // The tree is built over the keys the character writes into its board: the handlers first.
        Init();
        var status = DebugStatus(change.CharacterMaster);
        var parts = DebugParts(change);
        var sequencer = SequencerAction;
        // The set-up adds sequences and shapes to what is there: the old character's go first.
        sequencer?.SkillConfigList.Clear();
        CharacterShapes.Remove(this);
        Setup(
            change.CharacterMaster,
            change.ModelMaster,
            change.WeaponRows,
            model.Collider,
            status,
            // A model without a sequencer of its own keeps the action sequences it had.
            config.Sequencer
                ?? sequencer?.Config,
            [.. parts.SkillSequencerList.Values],
            parts.FinestArtsSequencer,
            config.Behavior,
            model.Bonevane,
            config.CharaBank,
            config.VoiceBank,
            parts.SkillBanks,
            config.FaBank,
            model.MetamorphoseMaterial
        );
        foreach (var row in change.WeaponRows)
            Weapon.AddModel(row, row.IsInside ? null : change.Weapons.GetValueOrDefault(row.ModelName));
        foreach (var renderer in Weapon?.GetWeaponRenderers() ?? [])
            AddRenderer(renderer);
        RegisterDebugSkills(change.VekRepo, parts);
        var cutin = GetComponent<CutinComponent>();
        if (cutin != null && change.CutSceneAssets != null)
            // The viewers hand over no special art.
            Corvel.StageBuilder.SetupPlayerOperator.RegisterCutins(cutin, parts, change.ForceAbility?.Name);
        if (change.ForceAbility != null)
            GetComponent<ForceAbilityComponent>().Register(change.ForceAbility);
    }

    // What the stage builder's loads would have left for this character: sequences, banks and cut-in copies.
    private Corvel.StageBuilder.Environment.PlayerParams DebugParts(DebugChange change)
    {
        var parts = new Corvel.StageBuilder.Environment.PlayerParams
        {
            Player = this,
            CharacterMaster = change.CharacterMaster,
            ModelInfo = change.ModelMaster,
            ModelParameter = change.Model,
            MotionParameter = change.Motion,
            FinestArtsMotionParameter = change.FinestMotion,
        };
        var cuts = change.CutSceneAssets;
        Asset Copy(Asset asset) => RegisterDebugAsset(Instantiate(asset));
        if (change.FaAssets != null)
        {
            if (cuts != null)
                Corvel.StageBuilder.LoadPlayerConfigOperator.TakeForceAbility(cuts, parts, change.FaAssets, Copy);
            else
                parts.FinestArtsSequencer = change.FaAssets.FinestArtsSequencerData;
        }
        // The model viewer hands over no weapon repository.
        foreach (var (id, container) in change.VekRepo ?? [])
        {
            // A weapon the loads skipped (no asset or sequence name, warned of at their start) has no assets to take.
            if (!change.Veks.TryGetValue(id, out var entry))
                continue;
            var vekId = (uint)id;
            if (entry.Sequencer != null)
                parts.SkillSequencerList[vekId] = entry.Sequencer;
            if (entry.SeBank != null)
                parts.SkillBanks.TryAdd(container.VekParam.VekSequencerName, entry.SeBank);
            if (cuts == null)
                continue;
            Corvel.StageBuilder.LoadPlayerSkillSequencerOperator.SetCutin(
                cuts,
                Copy,
                parts,
                vekId,
                container.VekParam,
                entry
            );
            parts.VekCardList[vekId] = entry.InstantiateCardCutinObj();
        }
        return parts;
    }

    /// <summary>
    /// The character's status at level 1, with no weapon or gear and no limit break. With nothing equipped the
    /// equipment step adds nothing, so it is left out: a viewer that loads no weapon or gear table gets the same
    /// status, and no error for the tables it does not need.
    /// </summary>
    internal static Nemor.ViewModel.Status DebugStatus(MasterCharacterRow characterMaster)
    {
        var table = MasterCharacterParameterExtension.GetInstance();
        var previous = table.FindPrev(characterMaster.Id, DebugLevel);
        var next = table.FindNext(characterMaster.Id, DebugLevel);
        var status = new Nemor.ViewModel.Status();
        status.InitStatus(previous, next, DebugLevel);
        status.CalcLevelStatus(previous, next, DebugLevel, 0);
        return status;
    }

    // Each weapon of the repository becomes a skill in the next slot, with its cut-in when it has one.
    private void RegisterDebugSkills(
        Dictionary<int, SkillContainer> vekRepo,
        Corvel.StageBuilder.Environment.PlayerParams parts
    )
    {
        var skills = GetComponent<SkillComponent>();
        var cutin = Combat.GetComponent<CutinComponent>();
        // A changed model brings its own weapons: the skills of the model before it go, so the slots are free.
        skills.ClearDictionary();
        skills.SkillIdDic.Clear();
        var slot = 0;
        // The model viewer hands over no weapon repository.
        foreach (var (id, container) in vekRepo ?? [])
        {
            var skill = container.CreateSkill(Combat);
            // The slot remembers its weapon, so that a viewer can find the skill's sequence by it.
            skills.SkillIdDic[slot] = id;
            skills.Register(slot++, skill);
            // Only a weapon whose assets came gets a cut-in: rows without asset names were skipped above.
            var loaded =
                skill.mCutinType == SkillCutInType.HIGH
                    ? parts.SkillHighCutinList.ContainsKey((uint)id)
                    : parts.SkillLowCutinList.ContainsKey((uint)id);
            if (loaded)
                cutin.RegisterVekCutin(skill, parts);
        }
    }
}
