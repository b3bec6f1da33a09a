using System.Globalization;
using Engine;
using Engine.UI;
using Nemor;
using static DebugPanelRows;

/// <summary>
/// The character panel of the in-battle hub: evasion and play speed, the target's HP, undead and parry switches,
/// skill and force-point switches, damage to the player, the supporters, the swap of the player for any character of
/// the character table, and two performance experiments. It acts on the battle under way.
/// </summary>
public class CharacterDebugger : Behaviour
{
    private const string EvasionSpeedKey = "debug.evasion.speed";
    private const string EvasionDecelKey = "debug.evasion.decel";
    private const string EvasionSpeedRow = "EvasionSpeed";
    private const string EvasionDecelRow = "EvasionDecel";
    private const string PlaySpeedRow = "PlaySpeed";
    private const string TargetHPRow = "TargetHP";
    private const string EvasionSpeedLabel = "EvasionSpeed: {0}";
    private const string EvasionDecelLabel = "EvasionDecel: {0}";
    private const string PlaySpeedLabel = "PlaySpeed: {0}";
    private const string TargetHPLabel = "TargetHP: {0}%";
    private const string AutoMoveFeature = "automove";
    private const int ForceAbilityLevelMax = 4;

    public Dictionary<int, SkillContainer> vek_repo;
    public MasterCharacterForceAbility mForceAbilityMaster;
    public MasterModel mModelMaster;
    public MasterWeaponModel mWeaponModelMaster;
    public MasterCharacter mCharacterMaster;
    public BattleCommonAssetLoader mCommonAssetLoader;
    public bool mIsLoaded;

    private static BasicControllerState Context => Kernel.I.GetControllerState<BasicControllerState>();

    public Player Player => Context.Player;

    protected override void Start()
    {
        Show(transform, EvasionSpeedRow, EvasionSpeedLabel, 0f);
        Show(transform, EvasionDecelRow, EvasionDecelLabel, 0f);
        Show(transform, PlaySpeedRow, PlaySpeedLabel, 1f);
        foreach (var path in (string[])["AlwaysParry", "ForcePointInfinity", "SkillUnlimited", "SkillInfinity"])
            ToggleAt(transform, "Container/" + path).SetIsOnWithoutNotify(false);
        ToggleAt(transform, "Container/Undead").SetIsOnWithoutNotify(Player?.Combat?.IsUndead ?? false);
        // A target without maximum health would put the slider at a value that is not a number; it then stays as
        // the scene has it, as with no target.
        if (Player?.Combat?.CurrentTarget is { MaxHealth: > 0 } target)
            Show(transform, TargetHPRow, TargetHPLabel, (float)target.Health / target.MaxHealth * 100f);
        var loader = BattleCommonAssetLoader.Instantiate();
        var join = new SynchronizingObject(() => OnLoaded(loader));
        join.Add(nameof(mForceAbilityMaster));
        CharacterForceAbilityExtension.BuildForceAbilityRepositoryAsyncForDebug(
            table =>
            {
                mForceAbilityMaster = table;
                join.Remove(nameof(mForceAbilityMaster));
            },
            e => Log.Exception(e)
        );
        join.Add(nameof(vek_repo));
        VEKExtension.BuildVekRepositoryAsyncForDebug(
            repo =>
            {
                vek_repo = repo;
                join.Remove(nameof(vek_repo));
            },
            e => Log.Exception(e)
        );
        mModelMaster = MasterAssetLoader<MasterModel>.GetInstanceFromCache(MasterModel.GetRootAsMasterModel).asset;
        mWeaponModelMaster = MasterAssetLoader<MasterWeaponModel>
            .GetInstanceFromCache(MasterWeaponModel.GetRootAsMasterWeaponModel)
            .asset;
        mCharacterMaster = MasterAssetLoader<MasterCharacter>
            .GetInstanceFromCache(MasterCharacter.GetRootAsMasterCharacter)
            .asset;
        join.Add(loader);
        loader.Load(_ => join.Remove(loader), e => Log.Exception(e));
        join.Start();
    }

    private void OnLoaded(BattleCommonAssetLoader loader)
    {
        // A panel closed for good before its loads came has no list to fill; the loaded assets go with it.
        if (!this)
        {
            loader.Unload();
            return;
        }
        var dropdown = At<Dropdown>(transform, "CharacterChange");
        dropdown.ClearOptions();
        var names = new List<string>();
        for (var i = 0; i < mCharacterMaster.DataLength; i++)
            names.Add(mCharacterMaster.GetData(i).GetIdName());
        dropdown.AddOptions(names);
        // The list's caption would still name the scene's placeholder: it is set to the first row, which it picks.
        dropdown.SetValueWithoutNotify(0);
        dropdown.RefreshShownValue();
        mCommonAssetLoader = loader;
        mIsLoaded = true;
    }

    protected override void OnDestroy()
    {
        mCommonAssetLoader?.Unload();
        mCommonAssetLoader = null;
    }

    public void UpdateEvasionSpeed(float v)
    {
        if (Player?.BlackboardComponent is not { } blackboard)
            return;
        blackboard.BlackBoard.SetFloat(EvasionSpeedKey, v);
        Label(transform, EvasionSpeedRow, EvasionSpeedLabel, v);
    }

    public void UpdateEvasionDecel(float v)
    {
        if (Player?.BlackboardComponent is not { } blackboard)
            return;
        blackboard.BlackBoard.SetFloat(EvasionDecelKey, v);
        Label(transform, EvasionDecelRow, EvasionDecelLabel, v);
    }

    public void UpdatePlaySpeed(float v)
    {
        if (Player is not { } player)
            return;
        player.PlaySpeed = v;
        Label(transform, PlaySpeedRow, PlaySpeedLabel, v);
    }

    public void UpdateTargetHP(float v)
    {
        if (Player?.Combat?.CurrentTarget is not { } target)
            return;
        target.SetHealth((int)(v / 100f * target.MaxHealth));
        Label(transform, TargetHPRow, TargetHPLabel, v);
    }

    public void ToggleSupporter()
    {
        foreach (var supporter in Context.partyManager.NPCList)
        {
            if (supporter.BehaviourComponent != null)
                supporter.BehaviourComponent.Enabled = !supporter.BehaviourComponent.Enabled;
            supporter.Locomotor?.Stop();
        }
    }

    public void ForcePointMax() => Player?.GetComponent<ForceAbilityComponent>()?.DebugGaugeMax();

    private bool IsOn(string path) => ToggleAt(transform, "Container/" + path).isOn;

    public void ChangeAlwaysParry() => Kernel.I.Container.Set("always.parry", IsOn("AlwaysParry"));

    public void ChangeSkillUnlimited() => Kernel.I.Container.Set("skill.unlimited", IsOn("SkillUnlimited"));

    public void ChangeSkillInfinity() => Kernel.I.Container.Set("skill.infinity", IsOn("SkillInfinity"));

    public void ChangeForcePointInifinity() =>
        Kernel.I.Container.Set("forcepoint.infinity", IsOn("ForcePointInfinity"));

    public void SupporterUndead()
    {
        foreach (var supporter in Context.partyManager.NPCList)
            if (supporter.Combat != null)
                supporter.Combat.IsUndead = IsOn("SupporterUndead");
    }

    public void ChangeUndead()
    {
        if (Player?.Combat != null)
            Player.Combat.IsUndead = IsOn("Undead");
    }

    // The toggle overrides "automove", a name no gate switch holds, so for now it changes nothing.
    public void ChangeAutoMove() => Corvel.Gatekeeper.Gatekeeper.I.OverrideConfig(AutoMoveFeature, IsOn("AutoMove"));

    public void KillCharacter()
    {
        var combat = Player?.Combat;
        combat?.DecreaseHealth(combat.MaxHealth, null, false, false, false);
    }

    public void DecreaseHp()
    {
        var text = At<InputField>(transform, "DecreaseHP/InputField").text;
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            Player?.Combat?.DebugDecreaseHealth(value);
    }

    public void DecreaseMp()
    {
        var text = At<InputField>(transform, "DecreaseMP/InputField").text;
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
            Player?.Combat?.DebugDecreaseMana(value);
    }

    public void OptimizeCharacters()
    {
        foreach (var character in Context.partyManager.CharacterList)
            character.OptimizeTransformHierarchy();
        foreach (var character in Context.enemyManager.CharacterList)
            character.OptimizeTransformHierarchy();
    }

    public void OptimizeEffects() { }

    // The page's switches and list report their new state; each operation reads its control itself.
    public void ChangeAlwaysParry(bool _) => ChangeAlwaysParry();

    public void ChangeSkillUnlimited(bool _) => ChangeSkillUnlimited();

    public void ChangeSkillInfinity(bool _) => ChangeSkillInfinity();

    public void ChangeForcePointInifinity(bool _) => ChangeForcePointInifinity();

    public void SupporterUndead(bool _) => SupporterUndead();

    public void ChangeUndead(bool _) => ChangeUndead();

    public void ChangeAutoMove(bool _) => ChangeAutoMove();

    public void ChangeCharacter(int _) => ChangeCharacter();

    public void DestroyBonevane()
    {
        var characters = new List<BasicCharacter>(Context.partyManager.CharacterList);
        characters.AddRange(Context.enemyManager.CharacterList);
        foreach (var character in characters)
        {
            foreach (var chain in character.sceneObject.GetComponentsInChildren<SpringChain>(true))
                Destroy(chain);
            foreach (var node in character.sceneObject.GetComponentsInChildren<Transform>(true))
                if (node.sceneObject.name == BasicCharacter.BonevaneColliderName)
                    Destroy(node.sceneObject);
            character.IsDisableBonevane = true;
        }
    }

    /// <summary>Replaces the battle's player by the character chosen in the list, keeping its VEK skills.</summary>
    public void ChangeCharacter()
    {
        if (!mIsLoaded)
        {
            Log.Warning("マスタのロード中です");
            return;
        }
        var state = Context;
        var old = state?.Player;
        // Outside a running battle there is no player to replace, and copying its skills would throw.
        if (old == null)
            return;
        var index = At<Dropdown>(transform, "CharacterChange").value;
        // An empty list still reads place 0, and a row past the table's end would throw from the list's handler.
        if (mCharacterMaster == null || index < 0 || index >= mCharacterMaster.DataLength)
            return;
        var row = mCharacterMaster.GetData(index);
        // A row whose model the table lacks is told and changes nothing, as a missing player does: raised from the
        // list's handler, it would end the battle in its error state.
        if (mModelMaster.Find(row.MasterModelId) is not { } model)
        {
            Log.Error("Model not found: " + row.MasterModelId);
            return;
        }
        var weapons = mWeaponModelMaster.FindByModelId(model.Id);
        var repo = new Dictionary<int, SkillContainer>();
        foreach (var skill in old.GetComponent<SkillComponent>().getSkillDic().Values.ToList())
            if (vek_repo.TryGetValue(skill.Id, out var container))
                repo[skill.Id] = container;
        // A character without a force-ability row at its first limit break swaps in with no force ability.
        var fa = mForceAbilityMaster.FindLevel(row.Id, 1);
        var forceAbility =
            fa == null
                ? null
                : new ForceAbility
                {
                    mMasterCharacterId = fa.MasterCharacterId,
                    mType = ForceAbility.EType.TimeLimit,
                    mLevelMax = ForceAbilityLevelMax,
                    mPointMax = fa.MaxPoint,
                    Name = fa.Name,
                    mBufList = SkillOptionExtension
                        .CreateSkillBuffMaster(state.SkillOptionMaster, fa.MasterSkillOptionId, null)
                        .Buffs,
                    FinestArtsID = fa.FinestArtsName,
                    FinestArtsLevel = 1,
                };
        var replacement = CreateNewPlayer(old);
        replacement.ChangeModelAsyncForDebug(
            row,
            model,
            weapons,
            repo,
            forceAbility,
            fa?.FinestArtsName,
            fa?.FaBank,
            state.CutSceneAssets,
            null,
            e => Log.Exception(e)
        );
    }

    /// <summary>Puts a new player object in the old one's place in the party, the triggers and the touch input.</summary>
    public Player CreateNewPlayer(Player player)
    {
        var state = Context;
        var created = Instantiate(mCommonAssetLoader.asset.Player);
        created.sceneObject.name = "Player";
        created.transform.position = player.transform.position;
        created.transform.SetParent(SceneObject.Find("Root/Surface/World").transform);
        created.SetupBasicComponent();
        created.Id = player.Id;
        state.partyManager.Clear(player.Id, player);
        state.partyManager.Add(created.Id, created);
        state.Player = created;
        // A player that was never watched (one set up outside a battle's loading) has nothing to stop watching.
        if (player.PlayerMonitor != null)
            state.assetLink.Demonitor(player.PlayerMonitor);
        created.PlayerMonitor = new Corvel.AssetLink.PlayerMonitor(created);
        state.assetLink.Monitor(created.PlayerMonitor);
        // A battle scene without a touch machine has no touch processor: the new player takes no touch input, as the
        // old one took none.
        state.touchProcessor?.SetBlackboard(created.BlackboardComponent.BlackBoard);
        // A player swapped in by this page starts undead whenever the old one could take damage at all, so a model
        // under inspection does not fall before it has been looked at; the undead switch turns it off again.
        if (created.Combat != null)
            created.Combat.IsUndead = player.Combat != null;
        Destroy(player.sceneObject);
        return created;
    }
}
