/*
 * Runs a test battle's menus as a state machine. The root state passes the run's parameter to the
 * machine, whose warm-up loads tables and page views and then picks the first page from the number
 * of finished quests. The machine creates the four view loaders, receives the view handlers from
 * the warm-up through SetUIViews, and disposes of both on exit. Pages move on by wrapping their
 * parameter in the next state's one, and exchange the party and the quest choice through
 * testBattleParams. States set their parameter to null on exit, which is how a late callback
 * learns that its state was left.
 */
using System.Globalization;
using Engine;
using Environment = Corvel.StageBuilder.Environment;

namespace Nemor;

/// <summary>The test battle at the root: it holds the run's two containers while its machine shows the pages.</summary>
public partial class TestBattleState
{
    /// <summary>
    /// Has to run before ToStateMachineTransition.OnTransite, which builds the machine's parameter
    /// from this field.
    /// </summary>
    public override void OnStateEnter(TestBattleStateParameter parameter) => this.parameter = parameter;

    public override void OnStateExit() => parameter = null;

    public partial class ToStateMachineTransition
    {
        /// <summary>
        /// Hands down the root's own two ways out, so that a page inside the machine can leave the
        /// test battle; the party page's Back uses NemorDebugStateTransition.
        /// </summary>
        public override TestBattleStateMachineParameter OnTransite(TestBattleState from) =>
            new(from.parameter, from.DebugBattleStateTransition, from.NemorDebugStateTransition);
    }
}

/// <summary>The test battle's machine: it owns the four pages' loaders and views for as long as it runs.</summary>
public partial class TestBattleStateMachine
{
    /// <summary>
    /// Loaders are created on machine entry and filled later by the warm-up. The machine holds them
    /// because the assets must outlast the warm-up and serve each page.
    /// </summary>
    UIAssetLoader<HomeDebugQuestUIView> questUIViewLoader;
    UIAssetLoader<TestBattleStageUIView> stageUIViewLoader;
    UIAssetLoader<TestBattleOptionUIView> optionUIViewLoader;
    UIAssetLoader<TestBattleResultUIView> resultUIViewLoader;
    /// <summary>
    /// Unset until the warm-up's OnToNext has added the views, so a machine left earlier reaches
    /// its exit with these still empty.
    /// </summary>
    UIView.Handler<HomeDebugQuestUIView> questUIView;
    UIView.Handler<TestBattleStageUIView> stageUIView;
    UIView.Handler<TestBattleOptionUIView> optionUIView;
    UIView.Handler<TestBattleResultUIView> resultUIView;

    public override void OnStateMachineEnter(TestBattleStateMachineParameter parameter)
    {
        this.parameter = parameter;
        // Creates the loaders only; the loading itself starts in the warm-up's Load, which gets
        // them through ToStateTransition.
        questUIViewLoader = UIAssetLoader<HomeDebugQuestUIView>.Instantiate();
        stageUIViewLoader = UIAssetLoader<TestBattleStageUIView>.Instantiate();
        optionUIViewLoader = UIAssetLoader<TestBattleOptionUIView>.Instantiate();
        resultUIViewLoader = UIAssetLoader<TestBattleResultUIView>.Instantiate();
    }

    /// <summary>
    /// Reached through the warm-up's UIViewSetter. The argument names follow the pages, not the
    /// view types: "party" is the HomeDebugQuestUIView and "quest" the TestBattleStageUIView.
    /// </summary>
    public void SetUIViews(
        UIView.Handler<HomeDebugQuestUIView> party,
        UIView.Handler<TestBattleStageUIView> quest,
        UIView.Handler<TestBattleOptionUIView> option,
        UIView.Handler<TestBattleResultUIView> result
    )
    {
        questUIView = party;
        stageUIView = quest;
        optionUIView = option;
        resultUIView = result;
    }

    public override void OnStateMachineExit()
    {
        // Loader and handler go in as a pair and by reference, so the helper can release the view
        // with its asset and reset both fields.
        UIUtils.DisposeUIAsset(ref questUIViewLoader, ref questUIView);
        UIUtils.DisposeUIAsset(ref stageUIViewLoader, ref stageUIView);
        UIUtils.DisposeUIAsset(ref optionUIViewLoader, ref optionUIView);
        UIUtils.DisposeUIAsset(ref resultUIViewLoader, ref resultUIView);
        parameter = null;
    }

    public partial class ToStateTransition
    {
        /// <summary>
        /// Passes SetUIViews as a delegate, so the warm-up can give the views back to their owner
        /// without knowing the machine.
        /// </summary>
        public override TestBattleWarmupStateParameter OnTransite(TestBattleStateMachine from) =>
            new(
                from.parameter,
                from.questUIViewLoader,
                from.stageUIViewLoader,
                from.optionUIViewLoader,
                from.resultUIViewLoader,
                from.SetUIViews
            );
    }
}

/// <summary>
/// Brings up what the pages need (the debug initialiser, eight tables, the four page views), then opens the page the
/// run is at: the party for a new run, the options between quests, the result once every quest is done.
/// </summary>
public partial class TestBattleWarmupState
{
    /// <summary>
    /// Guards the time between the first failure and the exit that nulls the parameter; a second
    /// error in that gap would otherwise start another transition.
    /// </summary>
    bool failed;

    public override void OnStateEnter(TestBattleWarmupStateParameter parameter)
    {
        this.parameter = parameter;
        failed = false;
        // Comes after both fields are set, because Load and OnToFatalError test them and a
        // callback made within this call would otherwise be dropped or misjudged.
        DebugInitializer.Initialize(Load, OnToFatalError);
    }

    public override void OnStateExit() => parameter = null;

    void Load()
    {
        // The set-up can answer after the warm-up was left (for its fatal error or with the machine); nothing is
        // loaded for a state no longer current.
        if (parameter is null)
            return;
        // Reuses an existing instance, such as one left from the battle just played; the party
        // page's Back is where it is destroyed.
        if (GameData.instance == null)
            GameData.CreateInstance();
        var join = new SynchronizingObject(OnToNext);
        MasterUtils.LoadMaster(MasterCharacterExtension.Converter, join, OnToFatalError);
        MasterUtils.LoadMaster(MasterModelExtension.Converter, join, OnToFatalError);
        MasterUtils.LoadMaster(VEKExtension.Converter, join, OnToFatalError);
        MasterUtils.LoadMaster(MasterGearExtension.Converter, join, OnToFatalError);
        // The quest page builds its list by joining this table with the quest level table below,
        // so both must be loaded before it opens.
        MasterUtils.LoadMaster(MasterQuestExtension.Converter, join, OnToFatalError);
        MasterUtils.LoadMaster(MasterQuestChapterExtension.Converter, join, OnToFatalError);
        MasterUtils.LoadMaster(MasterQuestLevelExtension.Converter, join, OnToFatalError);
        MasterUtils.LoadMaster(MasterCharacterLevelExtension.Converter, join, OnToFatalError);
        UIUtils.LoadUIAsset(join, parameter.HomeDebugQuestUIViewAssetLoader, OnToFatalError);
        UIUtils.LoadUIAsset(join, parameter.TestBattleStageUIViewAssetLoader, OnToFatalError);
        UIUtils.LoadUIAsset(join, parameter.TestBattleOptionUIViewAssetLoader, OnToFatalError);
        UIUtils.LoadUIAsset(join, parameter.TestBattleResultUIViewAssetLoader, OnToFatalError);
        // Started only after eight tables and four views have been given the join. Starting sooner
        // would risk OnToNext running on part of the set, and it reads all four assets.
        join.Start();
    }

    public void OnToNext()
    {
        // Loads that finish after the warm-up was left must not add the pages or open one over what came next.
        if (parameter is null)
            return;
        // Each view is hidden as soon as it is added, so no page shows before its state is
        // entered. Two are hidden with SetVisible, the other two by switching off their scene
        // object.
        var party = UIView.AddView(parameter.HomeDebugQuestUIViewAssetLoader.asset, UIViewPriority.Modal);
        party.view.SetVisible(false);
        var quest = UIView.AddView(parameter.TestBattleStageUIViewAssetLoader.asset, UIViewPriority.Modal);
        quest.view.SetVisible(false);
        var option = UIView.AddView(parameter.TestBattleOptionUIViewAssetLoader.asset, UIViewPriority.Modal);
        option.view.sceneObject.SetActive(false);
        var result = UIView.AddView(parameter.TestBattleResultUIViewAssetLoader.asset, UIViewPriority.Modal);
        result.view.sceneObject.SetActive(false);
        // Done before any page opens, so the machine can dispose of the views however the run goes
        // on.
        parameter.UIViewSetter(party, quest, option, result);
        LoadTipsUIView.RemoveSceneLoadingUIView();
        // The page parameters below are built from this one, which is how the handlers and the two
        // ways out reach the pages.
        var machine = new TestBattleStateMachineParameter(
            parameter,
            parameter.DebugBattleStateTransition,
            parameter.NemorDebugStateTransition
        )
        {
            HomeDebugQuestUIViewHandler = party,
            TestBattleStageUIViewHandler = quest,
            TestBattleOptionUIViewHandler = option,
            TestBattleResultUIViewHandler = result,
        };
        var run = parameter.testBattleParams;
        // Tested first because with nothing chosen and nothing finished the next test (0 >= 0)
        // would open the result. With three quests chosen, 0 finished opens the party, 1 or 2 the
        // options, and 3 or more the result.
        if (run.FinishedQuestList.Count == 0)
        {
            TestBattlePartyStateTransition.Transite(new TestBattlePartyStateParameter(machine));
            return;
        }
        // More done than chosen (a finish recorded with nothing left to play) is done all the same: there is no
        // next quest whose options could be shown.
        if (run.FinishedQuestList.Count >= run.SelectedQuestList.Count)
        {
            TestBattleResultStateTransition.Transite(new TestBattleResultStateParameter(machine));
            return;
        }
        // A played battle filled the records with its loaded objects; the next quest starts from the choices alone.
        for (var i = 0; i < run.PlayerParams.Count; i++)
        {
            // Records are replaced in place, so the order and number of members stay; whatever is
            // not among the four copied properties falls back to its default.
            var old = run.PlayerParams[i];
            run.PlayerParams[i] = new Environment.PlayerParams
            {
                PartySlotInfo = old.PartySlotInfo,
                CharacterInfo = old.CharacterInfo,
                VekInfo = old.VekInfo,
                GearInfo = old.GearInfo,
            };
        }
        TestBattleOptionStateTransition.Transite(new TestBattleOptionStateParameter(machine));
    }

    // Each load of the join reports its own failure; only the first one moves the machine.
    public void OnToFatalError(Exception exception)
    {
        // A failure that arrives after the warm-up was left finds no parameter, and leads nowhere.
        if (failed || parameter is null)
            return;
        // Set before the transition, so a failure reported while it is under way is already
        // ignored.
        failed = true;
        TestBattleFatalErrorStateTransition.Transite(new TestBattleFatalErrorStateParameter(parameter, exception));
    }
}

/// <summary>The party page of the test battle: "Next" keeps the party and goes on to the quests.</summary>
public partial class TestBattlePartyState
{
    public override void OnStateEnterOverride(TestBattlePartyStateParameter parameter)
    {
        this.parameter = parameter;
        var view = View;
        view.SetPartyInteractable(false);
        view.SetQuestOptionsInteractable(false);
        view.SetGoButtonTitle("Next");
        view.ToggleGoBackButton();
        var party = parameter.testBattleParams.PlayerParams;
        // A party that was never set counts as empty and fills no block. Otherwise this restores
        // the members when coming back from the quest page.
        for (var i = 0; i < (party?.Count ?? 0); i++)
            view.SetPlayerParams(i, party[i]);
    }

    public override void OnGoButtonClicked()
    {
        // A block's level caption that does not read as a number throws; that is the page's error.
        try
        {
            // Collected in a local list and stored only once all four blocks have been read, so a
            // block that throws leaves the previous party as it was.
            var party = new List<Environment.PlayerParams>();
            // Empty blocks are skipped, so the list has no gaps: members in blocks 0 and 2 become
            // entries 0 and 1, and appear in blocks 0 and 1 when the page is next entered.
            for (var i = 0; i < 4; i++)
                if (View.GetPlayerParams(i) is { } member)
                    party.Add(member);
            parameter.testBattleParams.PlayerParams = party;
        }
        catch (Exception e) when (e is FormatException or OverflowException or ArgumentException)
        {
            // The return that follows matters: without it the quest page would be opened on top of
            // the move to the error state.
            OnError(e);
            return;
        }
        TestBattleStageStateTransition.Transite(new TestBattleStageStateParameter(parameter));
    }

    public override void OnBackButtonClicked()
    {
        // Leaving the test battle drops the game data, including an instance the warm-up found
        // rather than made; the next warm-up creates a new one.
        if (GameData.instance != null)
            GameData.DestroyInstance();
        parameter.NemorDebugStateTransition.Transite(new NemorDebugStateParameter(parameter));
    }

    public override void OnError(Exception exception) =>
        TestBattleFatalErrorStateTransition.Transite(new TestBattleFatalErrorStateParameter(parameter, exception));

    public override void OnStateExitOverride() => parameter = null;
}

/// <summary>The quest page: the battle quests' levels with filters; go keeps the visible ticked labels.</summary>
public partial class TestBattleStageState
{
    /// <summary>
    /// This is the full-width low line, not the ASCII underscore. The comparison is ordinal, so a
    /// name starting with "_" does not count as a developer's quest.
    /// </summary>
    const string DevPrefix = "＿";

    public override void OnStateEnter(TestBattleStageStateParameter parameter)
    {
        this.parameter = parameter;
        // Without a usable view the state is still entered, but shows nothing and hooks up no
        // buttons.
        var view = parameter.TestBattleStageUIViewHandler?.view;
        if (view is null || !view)
            return;
        view.SetVisible(true);
        // The list is filled before the selection is restored, since the saved labels can only be
        // ticked on entries that exist.
        SetQuestList();
        view.SetSelectedQuestList(parameter.testBattleParams.SelectedQuestList);
        // The view outlives this state, so each listener added here needs its removal in
        // OnStateExit; one left behind would fire twice after the page is entered again.
        view.GoButton.onClick.AddListener(OnGoButtonClicked);
        view.BackButton.onClick.AddListener(OnBackButtonClicked);
        view.FilterAllQuestButton.onClick.AddListener(OnFilterAllQuestButtonClicked);
        view.FilterMain1QuestButton.onClick.AddListener(OnFilterMain1QuestButtonClicked);
        view.FilterMain2QuestButton.onClick.AddListener(OnFilterMain2QuestButtonClicked);
        view.FilterSubQuestButton.onClick.AddListener(OnFilterSubQuestButtonClicked);
        view.FilterEventQuestButton.onClick.AddListener(OnFilterEventQuestButtonClicked);
        view.FilterDevQuestButton.onClick.AddListener(OnFilterDevQuestButtonClicked);
        view.SelectAllQuestButton.onClick.AddListener(OnSelectAllQuestButtonClicked);
        view.DeselectAllQuestButton.onClick.AddListener(OnDeselectAllQuestButtonClicked);
    }

    public override void OnStateExit()
    {
        // Mirrors the entry's check, so an exit without a view or parameter skips the unhooking.
        // The view is only hidden, as the machine still owns it.
        if (parameter?.TestBattleStageUIViewHandler?.view is { } view && view)
        {
            view.GoButton.onClick.RemoveListener(OnGoButtonClicked);
            view.BackButton.onClick.RemoveListener(OnBackButtonClicked);
            view.FilterAllQuestButton.onClick.RemoveListener(OnFilterAllQuestButtonClicked);
            view.FilterMain1QuestButton.onClick.RemoveListener(OnFilterMain1QuestButtonClicked);
            view.FilterMain2QuestButton.onClick.RemoveListener(OnFilterMain2QuestButtonClicked);
            view.FilterSubQuestButton.onClick.RemoveListener(OnFilterSubQuestButtonClicked);
            view.FilterEventQuestButton.onClick.RemoveListener(OnFilterEventQuestButtonClicked);
            view.FilterDevQuestButton.onClick.RemoveListener(OnFilterDevQuestButtonClicked);
            view.SelectAllQuestButton.onClick.RemoveListener(OnSelectAllQuestButtonClicked);
            view.DeselectAllQuestButton.onClick.RemoveListener(OnDeselectAllQuestButtonClicked);
            view.SetVisible(false);
        }
        parameter = null;
    }

    TestBattleStageUIView Page => parameter.TestBattleStageUIViewHandler.view;

    /// <summary>
    /// One label per battle level: quest 12 named "Gate" with levels 1 and 2 gives "12-1 Gate" and
    /// "12-2 Gate".
    /// </summary>
    public void SetQuestList() =>
        Page.SetQuestList([.. BattleLevels().Select(pair => QuestLabel(pair.quest, pair.level))]);

    /// <summary>The label of a quest level: "{id}-{level} {name}".</summary>
    public static string QuestLabel(MasterQuestRow quest, MasterQuestLevelRow level) =>
        string.Format(CultureInfo.InvariantCulture, "{0}-{1} {2}", quest.Id, level.QuestLevel, quest.Name);

    /// <summary>
    /// Walks the levels and looks up each one's quest, dropping levels whose quest is missing or
    /// not a battle. The result is lazy, so each use reads the tables again; without a quest table
    /// it is empty.
    /// </summary>
    static IEnumerable<(MasterQuestRow quest, MasterQuestLevelRow level)> BattleLevels()
    {
        var quests = MasterQuestExtension.GetInstance();
        foreach (var level in DebugPartyOptions.Rows(MasterQuestLevelExtension.GetInstance()))
            if (quests?.Find(level.MasterQuestId) is { Category: QuestCategory.BATTLE } quest)
                yield return (quest, level);
    }

    /// <summary>
    /// Tests the full set of battle levels each time, not what the last filter left. The page
    /// receives the keys BattleErrorContainer makes from the levels, not the labels.
    /// </summary>
    void Filter(Func<MasterQuestRow, MasterQuestLevelRow, bool> test) =>
        Page.FilterQuest([
            .. BattleLevels()
                .Where(pair => test(pair.quest, pair.level))
                .Select(pair => BattleErrorContainer.GetKey(pair.level)),
        ]);

    // A quest row without a name is no developer's quest.
    public static bool IsDevQuest(MasterQuestRow quest) =>
        quest.Name?.StartsWith(DevPrefix, StringComparison.Ordinal) ?? false;

    public void OnFilterAllQuestButtonClicked() => Filter((_, _) => true);

    /// <summary>
    /// A main quest's level 3 passes neither this filter nor the next and is found under "all".
    /// Developer's quests are kept out of the type filters and appear under "all" and their own.
    /// </summary>
    public void OnFilterMain1QuestButtonClicked() =>
        Filter((quest, level) => quest.Type == QuestType.MAIN && level.QuestLevel == 1 && !IsDevQuest(quest));

    public void OnFilterMain2QuestButtonClicked() =>
        Filter((quest, level) => quest.Type == QuestType.MAIN && level.QuestLevel == 2 && !IsDevQuest(quest));

    public void OnFilterSubQuestButtonClicked() =>
        Filter((quest, _) => quest.Type == QuestType.SUB && !IsDevQuest(quest));

    public void OnFilterEventQuestButtonClicked() =>
        Filter((quest, _) => quest.Type == QuestType.EVENT && !IsDevQuest(quest));

    public void OnFilterDevQuestButtonClicked() => Filter((quest, _) => IsDevQuest(quest));

    public void OnSelectAllQuestButtonClicked() => Page.SelectAllVisibleQuest(true);

    public void OnDeselectAllQuestButtonClicked() => Page.SelectAllVisibleQuest(false);

    public void OnGoButtonClicked()
    {
        // Read before the transition, because the exit hides the page and clears the parameter. An
        // empty selection goes on as well.
        parameter.testBattleParams.SelectedQuestList = Page.GetSelectedQuestList();
        TestBattleOptionStateTransition.Transite(new TestBattleOptionStateParameter(parameter));
    }

    public void OnBackButtonClicked()
    {
        // Back stores the selection too, so that OnStateEnter can tick it again after a detour to
        // the party page.
        parameter.testBattleParams.SelectedQuestList = Page.GetSelectedQuestList();
        TestBattlePartyStateTransition.Transite(new TestBattlePartyStateParameter(parameter));
    }
}
