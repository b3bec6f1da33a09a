using System.Globalization;
using Engine;
using Nemor;

// The set-up once everything is loaded, the two characters' loads and replacements, and the three lists.
public partial class ActionViewController
{
    private void SetUp(
        MasterEnemyParameter enemyParameter,
        MasterEnemy enemies,
        MasterModel models,
        MasterWeaponModel weaponModels,
        MasterCharacter characters,
        MasterSystemMessage systemMessage,
        BattleCommonAssetLoader.Entry common,
        MapPrefabAssetLoader.Entry stage
    )
    {
        ModelMaster = models;
        WeaponModelMaster = weaponModels;
        CharacterMaster = characters;
        PlayerObject = common.Player;
        EnemyObject = common.Enemy;
        battle.DamageCalculateParameter = common.DamageCalculateParameter;
        battle.MasterSystemMessage = systemMessage;
        PlaceStage(stage);
        for (var i = 0; i < enemies.DataLength; i++)
        {
            var row = enemies.GetData(i);
            var modelRow = models.Find(row.MasterModelId);
            enemy_repo[(int)row.Id] = new EnemyContainer
            {
                // An enemy row whose model the model table lacks is still listed, with an empty model name; a model row
                // without a name gives the same.
                ModelName = modelRow?.ModelName ?? "",
                EnemyMaster = row,
                ModelInfo = modelRow,
                Parameter = enemyParameter.CalcEnemyParam(row.Id, 1),
            };
        }
        CreateGroupList();
        CreateCharacterList();
        Kernel.I.Container.Set("skill.unlimited", true);
        Kernel.I.Container.Set("skill.infinity", true);
        var join = new SynchronizingObject(() => mIsEndSetup = true);
        // An empty character table has no first row to start from; the load below then finds nothing to load.
        if (LoadedCharacterId == 0 && characters.DataLength > 0)
        {
            LoadedCharacterId = characters.GetData(0).Id;
            IsCharacter = true;
        }
        join.Add(this);
        ChangeCharacterAsync(() =>
        {
            mSequencerAction = mCharacter.GetComponent<SequencerActionComponent>();
            mSequencerAction.SetupSequencerList();
            CreateSequencerList();
            ChoosePlayer();
            join.Remove(this);
        });
        join.Start();
    }

    // The stage map stands under the scene's stage root; its first map is the one the cut-ins' end shows again.
    private void PlaceStage(MapPrefabAssetLoader.Entry stage)
    {
        var handler = EngineObject.Instantiate(stage.MapHandler);
        handler.transform.SetParent(battle.RootHandler.Stage, false);
        battle.MapHandler = handler;
        Map0 = handler.ActiveMap.sceneObject;
    }

    // The battle context's player is the target when it is a party character, else the studied character.
    private void ChoosePlayer()
    {
        var player = (mTarget ? mTarget.GetComponent<Player>() : null)
            ?? (mCharacter ? mCharacter.GetComponent<Player>() : null);
        if (player)
            battle.Player = player;
        else
            Log.Info(NoPlayer);
    }

    /// <summary>Replaces both characters by the current selection, then rebuilds the sequence list keeping its choice.</summary>
    public void ReloadCharacter()
    {
        try
        {
            ChangeCharacterAsync(() =>
            {
                var index = view.SequencerList.value;
                var caption = view.SequencerList.captionText.text;
                mSequencerAction = mCharacter.GetComponent<SequencerActionComponent>();
                mSequencerAction.SetupSequencerList();
                CreateSequencerList();
                view.SequencerList.SetValueWithoutNotify(index);
                view.SequencerList.captionText.text = caption;
                TargetTheTarget();
                ChoosePlayer();
            });
        }
        // Whatever stops the replacement from starting is told as a warning and goes no further: the viewer stays
        // usable for another choice.
        catch (Exception e)
        {
            Log.Warning(e.Message);
        }
        view.SequencerList.RefreshShownValue();
    }

    private void TargetTheTarget()
    {
        mCharacter
            .GetComponent<BasicCharacter>()
            .Combat.ChangeCurrentTarget(mTarget.GetComponent<BasicCharacter>().Combat);
    }

    /// <summary>Replaces both characters by the selection of the group and character lists.</summary>
    public void ChangeCharacterAsync(Action onSuccess)
    {
        switch (view.GroupList.captionText.text)
        {
            case GroupCharacter:
            {
                // An empty character table offers nothing to load.
                if (CharacterMaster.DataLength == 0)
                    return;
                var row = CharacterMaster.GetData(view.CharacterList.value);
                ClearCharacter();
                LoadPlayerAsync(
                    row,
                    () =>
                    {
                        LoadedCharacterId = row.Id;
                        IsCharacter = true;
                        ClearTarget();
                        LoadPlayerTargetAsync(onSuccess, e => Log.Error(row.GetIdName() + ": " + e.Message));
                    },
                    e => Log.Error(row.GetIdName() + ": " + e.Message)
                );
                break;
            }
            case GroupEnemy:
            {
                // An empty enemy table leaves the list with no entry to load.
                if (!enemyIdList.TryGetValue(view.CharacterList.value, out var id))
                    return;
                ClearCharacter();
                LoadEnemyAsync(
                    enemy_repo[id],
                    () =>
                    {
                        LoadedCharacterId = (uint)id;
                        IsCharacter = false;
                        ClearTarget();
                        LoadEnemyTargetAsync(onSuccess, e => Log.Error(id + ": " + e.Message));
                    },
                    e => Log.Error(id + ": " + e.Message)
                );
                break;
            }
        }
    }

    private Transform World => Root.RootObject.transform.Find(WorldPath["Root/".Length..]);

    // The character under study or the target: a copy of a template, its components set up before its model loads.
    // Without a name the copy keeps the template's until its load names it.
    private T Copy<T>(T template, string name)
        where T : BasicCharacter
    {
        var copy = EngineObject.Instantiate(template);
        if (name != null)
            copy.sceneObject.name = name;
        copy.SetupBasicComponent();
        return copy;
    }

    private void Place(BasicCharacter character, Vector3 at, bool unitScale)
    {
        character.transform.SetParent(World, true);
        character.transform.SetPositionAndRotation(at, Quaternion.identity);
        if (unitScale)
            character.transform.localScale = Vector3.one;
    }

    private void LoadPlayerModel(Player player, MasterCharacterRow row, Action onSuccess, Action<Exception> onError)
    {
        // A row whose model the model table lacks cannot be loaded, and its load throws; a reload started by hand
        // tells it as a warning.
        var model = ModelMaster.Find(row.MasterModelId)
            ?? throw new InvalidOperationException("Model not found: " + row.MasterModelId);
        // The model takes the VEK repository rather than none: the load builds the character's skills from it, and
        // without it the three weapon skills that the sequence list offers would have no weapon to play from.
        player.ChangeModelAsyncForDebug(
            row,
            model,
            WeaponModelMaster.FindByModelId(model.Id),
            vek_repo,
            null,
            null,
            "",
            CutSceneAssets,
            onSuccess,
            onError
        );
    }

    public void LoadPlayerAsync(MasterCharacterRow characterMaster, Action onSuccess, Action<Exception> onError)
    {
        var player = Copy(PlayerObject, characterMaster.ShortName);
        LoadPlayerModel(
            player,
            characterMaster,
            () =>
            {
                Place(player, Vector3.zero, true);
                mCharacter = player.sceneObject;
                onSuccess?.Invoke();
            },
            onError
        );
    }

    private void LoadEnemyModel(Enemy enemy, EnemyContainer en, Action onSuccess, Action<Exception> onError)
    {
        enemy.MasterData = en;
        enemy.SetMasterData();
        enemy.ChangeModelAsyncForDebug(en, CutSceneAssets, onSuccess, onError);
    }

    public void LoadEnemyAsync(EnemyContainer en, Action onSuccess, Action<Exception> onError)
    {
        var enemy = Copy(EnemyObject, null);
        LoadEnemyModel(
            enemy,
            en,
            () =>
            {
                enemy.sceneObject.name = en.EnemyMaster.Name;
                Place(enemy, Vector3.zero, false);
                enemy.sceneObject.tag = EnemyTag;
                mCharacter = enemy.sceneObject;
                mBossAppearComponent = enemy.GetComponent<BossAppearComponent>();
                onSuccess?.Invoke();
            },
            onError
        );
    }

    // The playable character's sparring partner is enemy 3001001, but this game's enemy table numbers its enemies
    // from 1001: where the row is missing its first enemy stands in, or no character could be loaded at all.
    private EnemyContainer TargetEnemy() =>
        enemy_repo.TryGetValue((int)TargetEnemyId, out var target) ? target : enemy_repo.Values.FirstOrDefault();

    public void LoadPlayerTargetAsync(Action onSuccess, Action<Exception> onError)
    {
        var en = TargetEnemy() ?? throw new InvalidOperationException("no enemy to spar with");
        var target = Copy(EnemyObject, TargetName);
        mTarget = target.sceneObject;
        LoadEnemyModel(
            target,
            en,
            () =>
            {
                Place(target, TargetPosition, true);
                target.Combat.IsUndead = true;
                onSuccess?.Invoke();
            },
            onError
        );
    }

    public void LoadEnemyTargetAsync(Action onSuccess, Action<Exception> onError)
    {
        var row = CharacterMaster.GetData(0);
        var target = Copy(PlayerObject, TargetName);
        mTarget = target.sceneObject;
        LoadPlayerModel(
            target,
            row,
            () =>
            {
                Place(target, TargetPosition, true);
                target.Combat.IsUndead = true;
                onSuccess?.Invoke();
            },
            onError
        );
    }

    /// <summary>Ends the playing sequence and destroys the character under study at once.</summary>
    public void ClearCharacter()
    {
        m_sequencer?.Exit();
        // The ended sequence is forgotten with its character rather than kept as the last one played: kept, the next
        // cut-in entry would restart it, and the frame step would run it, on the character destroyed below; the step
        // stops advancing with it.
        m_sequencer = null;
        should_play = false;
        mBossAppearComponent = null;
        if (mCharacter)
        {
            // What the debug model load registered on the character (its loaders, data assets, scene objects) goes
            // with it: destroying the object alone would keep each replaced model's assets loaded while the scene runs.
            mCharacter.GetComponent<BasicCharacter>().UnloadDebugAssets();
            EngineObject.DestroyImmediate(mCharacter);
        }
        mCharacter = null;
        SmashEngineComponent.I.Engine.Reset();
    }

    public void ClearTarget()
    {
        if (mTarget)
        {
            // The target's debug load is released with it too, as the character's is above.
            mTarget.GetComponent<BasicCharacter>().UnloadDebugAssets();
            EngineObject.DestroyImmediate(mTarget);
        }
        mTarget = null;
        SmashEngineComponent.I.Engine.Reset();
    }

    public void CreateGroupList()
    {
        var list = view.GroupList;
        list.ClearOptions();
        list.AddOptions([GroupCharacter, GroupEnemy]);
        var index = mIsEndSetup ? -1 : list.options.FindLastIndex(option => option.text == mLastGroup);
        list.SetValueWithoutNotify(Math.Max(index, 0));
        list.RefreshShownValue();
        list.onValueChanged.AddListener(_ => CreateCharacterList());
    }

    public void CreateCharacterList()
    {
        var list = view.CharacterList;
        list.ClearOptions();
        var texts = new List<string>();
        var selected = -1;
        if (view.GroupList.captionText.text == GroupCharacter)
        {
            for (var i = 0; i < CharacterMaster.DataLength; i++)
            {
                var row = CharacterMaster.GetData(i);
                texts.Add(row.GetIdName());
                if (selected < 0 && !mIsEndSetup && mLastGroup == GroupCharacter && row.Id == mLastCharacterId)
                    selected = i;
            }
        }
        else if (view.GroupList.captionText.text == GroupEnemy)
        {
            enemyIdList.Clear();
            foreach (var (id, container) in enemy_repo)
            {
                enemyIdList[texts.Count] = id;
                if (selected < 0 && !mIsEndSetup && mLastGroup == GroupEnemy && id == mLastCharacterId)
                    selected = texts.Count;
                texts.Add(
                    string.Format(
                        CultureInfo.InvariantCulture,
                        "{0}:{1}",
                        container.ModelName,
                        container.EnemyMaster.Name
                    )
                );
            }
        }
        list.AddOptions(texts);
        list.SetValueWithoutNotify(Math.Max(selected, 0));
        list.RefreshShownValue();
    }

    public void CreateSequencerList()
    {
        mSequencerAction.SetupSequencerList();
        var list = view.SequencerList;
        list.ClearOptions();
        var texts = new List<string>();
        var selected = -1;
        if (mSequencerAction.Config is { } config)
        {
            var keys = mSequencerAction.KeyList;
            // A definition without events gets no key, so the key list can be shorter than the definitions: the
            // options stop at its end rather than read past it.
            for (var i = 0; i < config.Definitions.Count && i < keys.Count; i++)
            {
                texts.Add(keys[i]);
                if (!mIsEndSetup && keys[i] == mLastSequencer)
                    selected = i;
            }
        }
        if (IsCharacter)
            for (var i = 1; i <= 3; i++)
                texts.Add(string.Format(CultureInfo.InvariantCulture, "Skill{0}", i));
        else
            texts.AddRange(["BossAppearCutin", "BossDeadCutin"]);
        list.AddOptions(texts);
        list.SetValueWithoutNotify(Math.Max(selected, 0));
        list.RefreshShownValue();
    }

    public void SaveLastAction() { }

    public void LoadLastAction() { }
}
