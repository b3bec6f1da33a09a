using Engine;
using Engine.UI;
using Nemor;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;
using static Scenarios.DevTools.DeveloperSteps;

namespace Scenarios.DevTools;

/// <summary>A test battle of one quest from the debug menu, and the hub of debug panels that its HUD opens.</summary>
public static class BattleHubSteps
{
    const string Quest = "1001-1 灯の丘へ";

    static BasicControllerState Battle => Kernel.I.GetControllerState<BasicControllerState>();

    /// <summary>The parameter of the test battle's page that is open, which holds the handlers of all its pages' views.</summary>
    /// <summary>The quest page's entry whose label reads <paramref name="label"/>, or none.</summary>
    public static Toggle? EntryOf(TestBattleStageUIView quests, string label)
    {
        foreach (var toggle in quests.ScrollViewContent.GetComponentsInChildren<Toggle>(includeInactive: true))
            if (toggle.GetComponentInChildren<Text>(includeInactive: true) is { } text && text.text == label)
                return toggle;
        return null;
    }

    public static TestBattleStateMachineParameter Pages(Kernel kernel) =>
        (Active<TestBattlePartyState>(kernel)?.parameter as TestBattleStateMachineParameter)
        ?? Active<TestBattleStageState>(kernel)?.parameter
        ?? (TestBattleStateMachineParameter)Active<TestBattleOptionState>(kernel)?.parameter
        ?? Active<TestBattleResultState>(kernel)?.parameter;

    /// <summary>From the debug menu: the test functions' battle test, until its party page is shown.</summary>
    public static async Task<HomeDebugQuestUIView> PartyPage(ScenarioContext context, Kernel kernel)
    {
        await Press(context, "テスト機能");
        await Press(context, "バトルテスト");
        await context.Until(
            () => Active<TestBattlePartyState>(kernel)?.View is { } v && v.sceneObject.activeInHierarchy,
            "the test battle's party page",
            2000
        );
        var party = Active<TestBattlePartyState>(kernel)!.View;
        await context.Frames(5);
        return party;
    }

    static async Task ToBattle(ScenarioContext context, Kernel kernel)
    {
        var party = await PartyPage(context, kernel);
        await Choose(
            context,
            party,
            "Contents/Member0/Character",
            party.Character0.CharacterIdDropdown.options[1].text
        );
        var goAt = Center(party, "Contents/Go");
        await context.Click(goAt);
        await context.Until(() => Active<TestBattleStageState>(kernel) is not null, "the quest page");
        // Back from the quest page, the party page keeps its go and back buttons where they were.
        var page = Pages(kernel).TestBattleStageUIViewHandler.view;
        await context.Frames(3);
        await context.Click(Center(page, "Contents/Back"));
        await context.Until(
            () => Active<TestBattlePartyState>(kernel)?.View is { } v && v.sceneObject.activeInHierarchy,
            "the party page again"
        );
        await context.Frames(3);
        ScenarioContext.Assert(
            Vector2.Distance(Center(party, "Contents/Go"), goAt) < 1f,
            $"the party page's go button stays at {goAt}, not {Center(party, "Contents/Go")}"
        );
        await context.Click(Center(party, "Contents/Go"));
        await context.Until(() => Active<TestBattleStageState>(kernel) is not null, "the quest page again");
        var quests = Pages(kernel).TestBattleStageUIViewHandler.view;
        await context.Frames(3);
        await context.Click(Center(quests, "Contents/FilterMain1"));
        await context.Frames(3);
        var entry = EntryOf(quests, Quest)!;
        await context.Click(CenterOf(quests, (RectTransform)entry.transform));
        await context.Until(() => entry.isOn, $"{Quest} ticked");
        await context.Click(Center(quests, "Contents/Go"));
        await context.Until(() => Active<TestBattleOptionState>(kernel) is not null, "the option page");
        var options = Pages(kernel).TestBattleOptionUIViewHandler.view;
        await context.Frames(3);
        await context.Click(Center(options, "Contents/Go"));
        await context.Until(
            () => Active<DebugBattleOnlinePlayingState>(kernel) is not null,
            "the test battle under way",
            8000
        );
        await context.Frames(60);
    }

    /// <summary>What a test battle whose start-up the server fails writes to the error log.</summary>
    public static readonly string[] FailedStartErrors =
    [
        "api/asset/client_version : (500, Internal Server Error)",
        "InvalidOperationException: api/asset/client_version : (500, Internal Server Error)",
    ];

    /// <summary>
    /// The first test battle of the program, its start-up's question for the server's bundles failed: the test
    /// battle stops in its fatal error state with the failure in the error log and none of its pages, and stays there;
    /// the program started again comes back to the debug menu, from which the next test battle starts afresh.
    /// </summary>
    public static async Task<Kernel> FailedStart(ScenarioContext context, Kernel kernel)
    {
        var plain = ServerAPI.httpClient!;
        var server = new Boot.FailingServer(plain);
        var logged = new List<string>();
        ServerAPI.httpClient = server;
        server.FailNext(ApiRoutes.AssetClientVersion);
        try
        {
            await LogListening.While(
                message =>
                {
                    if (message.level >= LogLevel.Error)
                        logged.Add(message.text);
                },
                async () =>
                {
                    await Press(context, "テスト機能");
                    await Press(context, "バトルテスト");
                    await context.Until(
                        () => server.Failed && Active<TestBattleFatalErrorState>(kernel) is not null,
                        "the test battle given up in its fatal error state"
                    );
                }
            );
        }
        finally
        {
            ServerAPI.httpClient = plain;
        }
        ScenarioContext.Assert(
            logged.SequenceEqual(FailedStartErrors),
            "the failure is in the error log: " + string.Join(" | ", logged)
        );
        ScenarioContext.Assert(
            !DebugInitializer.Initialized
                && !EngineObject
                    .FindComponents<TestBattleStageUIView>()
                    .Any(view => view.sceneObject.activeInHierarchy),
            "nothing of the test battle stays behind"
        );
        await context.Frames(60);
        ScenarioContext.Assert(
            Active<TestBattleFatalErrorState>(kernel) is not null,
            "the fatal error state stays: it has no way out"
        );
        await context.Checkpoint("test-given-up");
        // The developer starts the program again, on the same server.
        var restarted = await DeveloperViewersScenario.Next(context, null);
        await context.Until(
            () => restarted.GetStateMachine().current is NemorDebugState && Control("テスト機能") is not null,
            "the debug menu's main page after the restart"
        );
        await context.Frames(5);
        return restarted;
    }

    static UIView Hub => BattleDebugUIView.Current!;

    static async Task Open(ScenarioContext context, string entry, string panel)
    {
        await context.Click(Center(Hub, "InGameDebugger/Buttons/List/" + entry));
        await context.Until(
            () => Hub.transform.Find("InGameDebugger/" + panel)!.sceneObject.activeInHierarchy,
            "the panel " + panel
        );
        await context.Frames(3);
    }

    static async Task Back(ScenarioContext context, string panel)
    {
        await context.Click(Center(Hub, "InGameDebugger/" + panel + "/Back"));
        await context.Until(
            () => Hub.transform.Find("InGameDebugger/Buttons")!.sceneObject.activeInHierarchy,
            "the menu of panels again"
        );
    }

    // Presses a slider's bar at a fraction of its length.
    static async Task SlideTo(ScenarioContext context, string row, float fraction)
    {
        var bar = (RectTransform)Hub.transform.Find(row + "/Bar")!;
        var corners = new Vector3[4];
        bar.GetWorldCorners(corners);
        var left = RectMath.WorldToScreenPoint(Hub.canvas.worldCamera, corners[0]);
        var right = RectMath.WorldToScreenPoint(Hub.canvas.worldCamera, corners[2]);
        await context.Click(new Vector2(left.x + (right.x - left.x) * fraction, (left.y + right.y) * 0.5f));
        await context.Frames(2);
    }

    public static async Task Run(ScenarioContext context, Kernel kernel)
    {
        await ToBattle(context, kernel);
        await RetryPlaysAgain(context, kernel);
        var hud = Battle.UI.BattleUIView.view;
        // The quest opens with a story scene over the HUD; it plays by itself in a test run.
        await context.Until(
            () => !EngineObject.FindComponents<ScenarioUIView>().Any(view => view.sceneObject.activeInHierarchy),
            "the quest's opening scene to end",
            6000
        );
        await context.Frames(30);
        ScenarioContext.Assert(hud.debugButton.activeInHierarchy, "a developer's battle HUD shows the debug button");
        await context.Checkpoint("battle-hud");
        await context.Click(Center(hud, "Contents/DebugButton"));
        await context.Until(() => BattleDebugUIView.Current is { IsShown: true }, "the debug hub");
        await context.Frames(3);
        await context.Checkpoint("hub-menu");

        await Open(context, "Other", "OtherDebugger");
        await SlideTo(context, "InGameDebugger/OtherDebugger/List/TimeScale", 0.25f);
        ScenarioContext.Assert(MathF.Abs(Time.timeScale - 0.5f) < 0.05f, "TimeScale slows the game: " + Time.timeScale);
        await context.Checkpoint("hub-time-scale");
        await SlideTo(context, "InGameDebugger/OtherDebugger/List/TimeScale", 0.5f);
        await Back(context, "OtherDebugger");

        await Open(context, "Camera", "CameraDebugger");
        var camera = Battle.CameraRenderingPipeline.GetCamera(CameraRenderingPipeline.CameraType.MAIN);
        await SlideTo(context, "InGameDebugger/CameraDebugger/List/fieldofview", 0.2f);
        ScenarioContext.Assert(camera.fieldOfView < 40f, "the field of view slider zooms in: " + camera.fieldOfView);
        await context.Frames(5);
        await context.Checkpoint("hub-camera");
        await Back(context, "CameraDebugger");

        // A skill option typed by its id and applied to the player shows among its buffs.
        await Open(context, "SkillOption", "SkillOptionDebugger");
        var buffs = Battle.Player.GetComponent<BufferComponent>()!;
        var before = buffs.GetBuffCount();
        var field = Find<InputField>(Hub, "InGameDebugger/SkillOptionDebugger/List/PlayerOption");
        await context.Click(Center(Hub, "InGameDebugger/SkillOptionDebugger/List/PlayerOption"));
        await context.Until(() => field.isFocused, "the skill option field focused");
        Input.injector.Text("2003");
        await context.Frames(2);
        ScenarioContext.Assert(field.text == "2003", "the typed id: " + field.text);
        var target = Find<Dropdown>(Hub, "InGameDebugger/SkillOptionDebugger/List/PlayerTarget");
        ScenarioContext.Assert(target.options.Count > 0, "the party is listed");
        await context.Click(Center(Hub, "InGameDebugger/SkillOptionDebugger/List/RegisterPlayer"));
        await context.Until(() => buffs.GetBuffCount() > before, "the skill option's buff on the player");
        await context.Frames(10);
        await context.Checkpoint("hub-skill-option");
        await Back(context, "SkillOptionDebugger");

        await Open(context, "Character", "CharacterDebugger");
        var character = Hub.GetComponentInChildren<CharacterDebugger>(true)!;
        await context.Until(() => character.mIsLoaded, "the character panel's tables and assets");
        await SlideTo(context, "InGameDebugger/CharacterDebugger/PlaySpeed", 2f / 3f);
        ScenarioContext.Assert(MathF.Abs(Battle.Player.PlaySpeed - 2f) < 0.1f, "PlaySpeed speeds the player up");
        await context.Checkpoint("hub-character");
        ScenarioContext.Assert(
            AllShown(Hub.transform.Find("InGameDebugger/CharacterDebugger/Container")!),
            "every switch of the character panel shows inside its grid"
        );
        var old = Battle.Player;
        var swapRow = character.mCharacterMaster.GetData(2);
        var swapTo = swapRow.GetIdName();
        // The character is typed by its entry's text beside the list, which then chooses it.
        var list = Find<Dropdown>(Hub, "InGameDebugger/CharacterDebugger/CharacterChange/List");
        var typed = Find<InputField>(Hub, "InGameDebugger/CharacterDebugger/CharacterChange/Input");
        await context.Click(Center(Hub, "InGameDebugger/CharacterDebugger/CharacterChange/Input"));
        await context.Until(() => typed.isFocused, "the character field focused");
        typed.text = "";
        Input.injector.Text(swapTo);
        await context.Until(() => list.captionText!.text == swapTo, "the typed character chosen in the list");
        await context.Until(
            () => Battle.Player != old && Battle.Player.Model != null,
            "the swapped-in player's model",
            2000
        );
        ScenarioContext.Assert(
            Battle.Player.MasterCharacterId == 0 || Battle.partyManager.PlayerList.Contains(Battle.Player),
            "the party holds the swapped-in player"
        );
        ScenarioContext.Assert(
            Battle.Player.Combat.MaxHealth == Player.DebugStatus(swapRow).HP && Battle.Player.Combat.MaxHealth > 0,
            "the swapped-in player fights with its level-1 health: " + Battle.Player.Combat.MaxHealth
        );
        SwappedCutinsAndSequences(character, swapRow);
        await context.Frames(30);
        await context.Checkpoint("hub-character-swap");
        // The swapped-in player starts undead; the switch still shows the old player's setting, so on and off again
        // makes the new one mortal for the kill below.
        ScenarioContext.Assert(Battle.Player.Combat.IsUndead, "the swapped-in player starts undead");
        await Tick(context, "InGameDebugger/CharacterDebugger/Container/Undead");
        await Tick(context, "InGameDebugger/CharacterDebugger/Container/Undead");
        ScenarioContext.Assert(!Battle.Player.Combat.IsUndead, "the undead switch makes the swapped-in player mortal");
        await Optimize(context);
        await Back(context, "CharacterDebugger");

        await TouchAndParry(context);
        await DebugWindow(context);
        await PauseAndBack(context, kernel, hud);

        await Open(context, "Stage", "StageDebugger");
        await StageSwitches(context);
        var maps = Battle.MapHandler;
        await context.Click(Center(Hub, "InGameDebugger/StageDebugger/List/GoToBoss"));
        await context.Frames(5);
        ScenarioContext.Assert(!maps.HasNextMap, "Go to boss stands on the stage's last map");
        await context.Checkpoint("hub-stage");
        await Back(context, "StageDebugger");

        await Open(context, "Character", "CharacterDebugger");
        var health = Battle.Player.Combat.Health;
        await context.Click(Center(Hub, "InGameDebugger/CharacterDebugger/Actions/Kill"));
        await context.Frames(2);
        ScenarioContext.Assert(Battle.Player.Combat.Health < health || health == 0, "Kill drops the player's HP");
        await context.Checkpoint("hub-kill");
        await LostToResult(context, kernel);
    }

    // A debug retry abandons the play under way: the quest is loaded and played again, and the abandoned play is
    // not counted, so the run of one play goes on instead of ending on its result page.
    static async Task RetryPlaysAgain(ScenarioContext context, Kernel kernel)
    {
        var count = Active<DebugBattleOnlineState>(kernel)!.parameter.playCount;
        EventDispatcher.I.RaiseEvent(new BattleDebugRetryEvent());
        await context.Until(() => Active<DebugBattleOnlineState>(kernel) is null, "the retry to leave the battle");
        await context.Until(
            () =>
                Active<DebugBattleOnlinePlayingState>(kernel) is not null
                || Active<TestBattleResultState>(kernel) is not null,
            "the quest after the retry",
            8000
        );
        ScenarioContext.Assert(
            Active<DebugBattleOnlineState>(kernel)?.parameter.playCount == count,
            $"the retry plays the quest again as play {count}, not the result page: "
                + (Active<DebugBattleOnlineState>(kernel)?.parameter.playCount.ToString() ?? "no battle")
        );
        await context.Frames(60);
    }

    // The hub leaves the cockpit's right-hand column free: Escape or its debug button puts the hub away. The pause
    // button then pauses the test battle under its menu; back to the battle, the fight goes on, and the debug button
    // brings the hub back with its menu.
    static async Task PauseAndBack(ScenarioContext context, Kernel kernel, BattleUIView hud)
    {
        // Escape over the hub puts it away, and the pause menu beneath it stays shut; the button brings it back.
        await Escape(context);
        await context.Until(() => BattleDebugUIView.Current is { IsShown: false }, "the hub put away by Escape");
        await context.Frames(10);
        ScenarioContext.Assert(
            Active<DebugBattleOnlinePauseTopState>(kernel) is null,
            "Escape over the hub opens no pause menu"
        );
        await context.Click(Center(hud, "Contents/DebugButton"));
        await context.Until(() => BattleDebugUIView.Current is { IsShown: true }, "the hub back by its button");
        await context.Click(Center(hud, "Contents/DebugButton"));
        await context.Until(() => BattleDebugUIView.Current is { IsShown: false }, "the hub put away");
        BattlePauseUIView? Menu() =>
            Active<DebugBattleOnlinePauseTopState>(kernel)?.parameter?.UI?.BattlePauseUIView?.view is { } view
            && Touchable(view)
                ? view
                : null;
        await context.Until(
            () => Active<DebugBattleOnlinePlayingState>(kernel) is { IsPauseButtonEnabled: true },
            "the pause button to take presses"
        );
        await context.Click(Center(hud, "Contents/PauseButton"));
        await context.Until(() => Menu() is not null, "the test battle's pause menu");
        ScenarioContext.Assert(
            Battle.BattleProcessor.Pause && kernel.Time.IsStopGame,
            "the test battle stands still while paused"
        );
        await context.Frames(5);
        await context.Checkpoint("test-pause");
        await context.Click(Center(Menu()!, "Contents/Close"));
        await context.Until(
            () => Active<DebugBattleOnlinePlayingState>(kernel) is not null && !Battle.BattleProcessor.Pause,
            "the test battle going on after the pause"
        );
        await context.Click(Center(hud, "Contents/DebugButton"));
        await context.Until(
            () =>
                BattleDebugUIView.Current is { IsShown: true }
                && Hub.transform.Find("InGameDebugger/Buttons")!.sceneObject.activeInHierarchy,
            "the hub back with its menu"
        );
    }

    // The party's only member killed, the play is lost: the run, one play of one quest, ends on the result page
    // with the quest failed and the loss as its error, and its go button leads back to the debug menu.
    static async Task LostToResult(ScenarioContext context, Kernel kernel)
    {
        await context.Until(
            () =>
                Active<DebugBattleNextSceneLoadingState>(kernel) is not null
                || Active<TestBattleResultState>(kernel) is not null,
            "the lost play to end the battle",
            3000
        );
        await context.Until(() => Active<TestBattleResultState>(kernel) is not null, "the result page", 6000);
        var result = Pages(kernel).TestBattleResultUIViewHandler.view;
        await context.Frames(5);
        var items = result.ScrollViewContent.GetComponentsInChildren<TestBattleResultItem>();
        // The error fields show under their quest (the ones put away are the page's own templates).
        var errors = items
            .SelectMany(item => item.Errors.GetComponentsInChildren<InputField>())
            .Select(field => field.text)
            .ToList();
        ScenarioContext.Assert(
            items.Length == 1
                && items[0].Status.text == TestBattleResultUIView.Failed
                && errors.Any(text => text.Contains("Player Dead")),
            $"the result page lists the quest as failed by the lost play: {items.Length} rows, "
                + string.Join(" | ", items.Select(item => item.Status.text).Concat(errors))
        );
        await context.Checkpoint("test-result-lost");
        await MissingQuest(context, kernel);
        result = Pages(kernel).TestBattleResultUIViewHandler.view;
        await context.Click(Center(result, "Contents/Go"));
        await context.Until(() => Control("開始") is not null, "the debug menu after the test battle", 2000);
    }

    /// <summary>A quest id that no quest of the tables has.</summary>
    public const uint MissingQuestId = 999999;

    /// <summary>What the failed warm-up of <see cref="MissingQuestId"/> puts in the error log.</summary>
    public static readonly string[] MissingQuestErrors =
    [
        DebugBattleWarmupState.QuestNotFound(MissingQuestId),
        "InvalidOperationException: " + DebugBattleWarmupState.QuestNotFound(MissingQuestId),
    ];

    // The pages offer only quests with rows, so the run asks the debug battle for a missing one straight, as a run
    // whose tables lost a quest would: the battle's warm-up gives up, the failure is recorded under the run's quest
    // and the result page comes back with it.
    static async Task MissingQuest(ScenarioContext context, Kernel kernel)
    {
        var page = Active<TestBattleResultState>(kernel)!.parameter!;
        page.DebugBattleStateTransition.Transite(
            new DebugBattleStateParameter(
                page,
                DebugBattleType.Test,
                MissingQuestId,
                1,
                page.testBattleParams,
                page.battleErrorContainer
            )
        );
        await context.Until(
            () => Active<TestBattleResultState>(kernel) is null,
            "the debug battle of the missing quest"
        );
        await context.Until(() => Active<TestBattleResultState>(kernel) is not null, "the result page again", 6000);
        var result = Pages(kernel).TestBattleResultUIViewHandler.view;
        await context.Frames(5);
        var errors = result
            .ScrollViewContent.GetComponentsInChildren<TestBattleResultItem>()
            .SelectMany(item => item.Errors.GetComponentsInChildren<InputField>())
            .Select(field => field.text)
            .ToList();
        ScenarioContext.Assert(
            errors.Any(text => text.Contains(DebugBattleWarmupState.QuestNotFound(MissingQuestId))),
            "the result page shows the missing quest's failure: " + string.Join(" | ", errors)
        );
        await context.Checkpoint("test-result-missing-quest");
    }

    // The swapped-in player comes with the stage builder's cut-ins (the win camera, the force ability's under its
    // own name) and one sequence for each of its weapons, none twice.
    static void SwappedCutinsAndSequences(CharacterDebugger character, MasterCharacterRow swapRow)
    {
        var player = Battle.Player;
        var cutin = player.GetComponent<CutinComponent>()!;
        ScenarioContext.Assert(cutin.mQuestClearParams != null, "the swapped-in player's win camera is registered");
        var fa = character.mForceAbilityMaster?.FindLevel(swapRow.Id, 1);
        if (fa != null)
        {
            var plate = cutin.mFACutinParam?.ShowNameObject;
            var name = plate?.transform.Find("container/txt_group/txt_name")?.sceneObject.GetComponent<Text>();
            ScenarioContext.Assert(
                name != null && name.text == fa.Name,
                "the force-ability cut-in shows its name: " + (name?.text ?? "no plate")
            );
        }
        var sequences = player.SequencerAction!.SkillConfigList;
        var skills = player.GetComponent<SkillComponent>()!.getSkillDic().Count;
        Console.WriteLine($"swapped-in sequences {sequences.Count}, skills {skills}");
        ScenarioContext.Assert(
            sequences.Count == skills && sequences.Distinct().Count() == sequences.Count,
            $"one sequence for each weapon: {sequences.Count} for {skills}"
        );
    }

    // Trimming the models' trees: each character that may be trimmed says what it kept, stays drawn and keeps its
    // hips, where the shadow and the ailment effects hang; the battle goes on over the trimmed models.
    static async Task Optimize(ScenarioContext context)
    {
        var characters = Battle
            .partyManager.CharacterList.Concat<BasicCharacter>(Battle.enemyManager.CharacterList)
            .Where(character => character && character.Model != null)
            .ToList();
        var trimmable = characters.Count(character => character.CanOptimizeTransformHierarchy);
        var withHips = characters.Where(character => character.FindLocator(CharacterLocator.HIPS)).ToList();
        var kept = new List<string>();
        void Note(LogMessage message)
        {
            if (message.text.StartsWith("OptimizeTransformHierarchy: model=", StringComparison.Ordinal))
                kept.Add(message.text);
        }
        Log.messageLogged += Note;
        try
        {
            await context.Click(Center(Hub, "InGameDebugger/CharacterDebugger/Optimize/Characters"));
            await context.Frames(30);
        }
        finally
        {
            Log.messageLogged -= Note;
        }
        ScenarioContext.Assert(trimmable > 0, "a character of the battle may be trimmed");
        ScenarioContext.Assert(
            kept.Count == trimmable,
            $"each trimmable character trimmed: {kept.Count} of {trimmable}"
        );
        foreach (var character in characters.Where(character => character))
            ScenarioContext.Assert(
                character.GetRenderers().Any(renderer => renderer),
                character.name + " keeps its renderers"
            );
        foreach (var character in withHips.Where(character => character))
            ScenarioContext.Assert(character.FindLocator(CharacterLocator.HIPS), character.name + " keeps its hips");
        await context.Checkpoint("hub-optimized");
    }

    // Whether every child of a grid lies inside it, as drawn.
    static bool AllShown(Transform grid)
    {
        var outer = new Vector3[4];
        ((RectTransform)grid).GetWorldCorners(outer);
        for (var i = 0; i < grid.childCount; i++)
        {
            var inner = new Vector3[4];
            ((RectTransform)grid.GetChild(i)).GetWorldCorners(inner);
            if (inner[0].y < outer[0].y - 0.5f || inner[2].x > outer[2].x + 0.5f)
                return false;
        }
        return true;
    }

    static async Task Tick(ScenarioContext context, string path)
    {
        var toggle = Find<Toggle>(Hub, path);
        var was = toggle.isOn;
        await context.Click(Center(Hub, path));
        await context.Until(() => toggle.isOn != was, "the switch " + path);
    }

    // The touch panel shows the gesture thresholds and changes them; the parry panel writes its hit slows.
    static async Task TouchAndParry(ScenarioContext context)
    {
        await Open(context, "TouchConfig", "TouchConfigDebugger");
        var touch = SceneObject.Find("TouchMachine")!.GetComponent<TouchMachine>()!.mTouchConfig;
        var flick = touch.flickTimeLimit;
        await SlideTo(context, "InGameDebugger/TouchConfigDebugger/List/FlickTime", 0.8f);
        ScenarioContext.Assert(
            touch.flickTimeLimit > flick + 5f,
            "FlickTime lengthens the flick: " + touch.flickTimeLimit
        );
        await SlideTo(context, "InGameDebugger/TouchConfigDebugger/List/ChargedFlick", 0.45f);
        ScenarioContext.Assert(
            touch.mChargeFlickFrameMax == 4,
            "the charged flick keeps whole frames: " + touch.mChargeFlickFrameMax
        );
        await context.Checkpoint("hub-touch");
        await SlideTo(context, "InGameDebugger/TouchConfigDebugger/List/FlickTime", flick / 30f);
        await Back(context, "TouchConfigDebugger");

        await Open(context, "Parry", "ParryDebugger");
        await SlideTo(context, "InGameDebugger/ParryDebugger/List/SlowFrameFirst", 0.2f);
        ScenarioContext.Assert(
            Kernel.I.Container.Get<float>("debug.parry.hitslow.frame.first") is > 10f and < 14f,
            "the first hit slow's frames are written for the parry hit stop"
        );
        await Tick(context, "InGameDebugger/ParryDebugger/List/CameraShakeZ");
        ScenarioContext.Assert(
            Kernel.I.Container.Get<bool>("debug.parry.camerashake.z"),
            "the shake's Z switch is kept"
        );
        await context.Checkpoint("hub-parry");
        await Back(context, "ParryDebugger");
    }

    // The window panel's switches change nothing; the battle's debug overlay is shown by its own operations, with
    // the player's skills and buffs and its target's statistics.
    static async Task DebugWindow(ScenarioContext context)
    {
        await Open(context, "DebugWindow", "DebugWindowDebugger");
        var shownBefore = BattleOverlayDebugUIView.Current is { } before && before.sceneObject.activeInHierarchy;
        await Tick(context, "InGameDebugger/DebugWindowDebugger/Container/ViewDebugWindow");
        await Tick(context, "InGameDebugger/DebugWindowDebugger/Container/ViewPersonalSkill");
        await Tick(context, "InGameDebugger/DebugWindowDebugger/Container/ViewTargetEnemyInfo");
        await Tick(context, "InGameDebugger/DebugWindowDebugger/Container/ViewNoCalcRandomCoefDamage");
        await context.Frames(2);
        ScenarioContext.Assert(
            (BattleOverlayDebugUIView.Current is { } after && after.sceneObject.activeInHierarchy) == shownBefore,
            "the window panel's switches leave the overlay as it was"
        );
        BattleOverlayDebugUIView.WithOverlay(view =>
        {
            view.SetActiveWindow(true);
            view.SetActivePersonalSkill(true);
            view.SetActiveTargetEnemyInfo(true);
            view.SetActiveTargetEnemyAttackId(false);
            view.SetActiveNoCalcRandomCoefDamage(true);
        });
        await context.Until(
            () => BattleOverlayDebugUIView.Current is { } v && v.sceneObject.activeInHierarchy,
            "the overlay"
        );
        var overlay = BattleOverlayDebugUIView.Current!;
        await context.Until(
            () =>
                overlay.EnableBuff.text.Length > 0
                && overlay.TargetEnemyInfoText.text.StartsWith("ターゲットエネミーの情報", StringComparison.Ordinal),
            "the overlay's buffs and target read-outs"
        );
        ScenarioContext.Assert(!overlay.TargetEnemyAttackId.activeSelf, "a section left off stays hidden");
        await context.Frames(5);
        await context.Checkpoint("hub-overlay");
        overlay.SetActiveWindow(false);
        ScenarioContext.Assert(!overlay.sceneObject.activeSelf, "the overlay hides by its own operation");
        await Back(context, "DebugWindowDebugger");
    }

    // The stage panel's switches: undead enemies, hidden skinned meshes, effects off and on again, the music stopped.
    static async Task StageSwitches(ScenarioContext context)
    {
        var panel = "InGameDebugger/StageDebugger/";
        ScenarioContext.Assert(Find<Toggle>(Hub, panel + "Container/PlayBGM").isOn, "the music switch starts on");
        await Tick(context, panel + "Container/EnemyUndead");
        ScenarioContext.Assert(
            Battle.enemyManager.EnemyList.All(enemy => enemy.Combat.IsUndead),
            "EnemyUndead makes every enemy undead"
        );
        await context.Click(Center(Hub, panel + "List/SkinnedMesh"));
        await context.Frames(2);
        ScenarioContext.Assert(
            EngineObject.FindComponents<SkinnedDrawable>().All(skin => !skin.enabled),
            "the skin switch hides every skinned mesh"
        );
        await context.Click(Center(Hub, panel + "List/Effect"));
        await context.Frames(2);
        ScenarioContext.Assert(!Battle.EnableEffect, "the effect switch stops new effects");
        await context.Checkpoint("hub-stage-switches");
        await context.Click(Center(Hub, panel + "List/SkinnedMesh"));
        await context.Click(Center(Hub, panel + "List/Effect"));
        await context.Frames(2);
        ScenarioContext.Assert(
            Battle.EnableEffect && EngineObject.FindComponents<SkinnedDrawable>().All(skin => skin.enabled),
            "a second press brings the meshes and the effects back"
        );
        await Tick(context, panel + "Container/PlayBGM");
        await Tick(context, panel + "Container/EnemyUndead");
    }
}
