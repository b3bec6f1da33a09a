using Engine;
using Engine.Immediate;
using Nemor;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;
using static Scenarios.DevTools.DeveloperSteps;

namespace Scenarios.DevTools;

/// <summary>
/// A developer's session, by mouse from a developer start: the debug menu and its information pages, the frame-rate
/// readout and the cache clear; the test battle with two quests played twice each by themselves; the normal start
/// from the menu; and at home the developer area.
/// </summary>
public sealed class DeveloperScenario : Scenario
{
    public override string Name => "developer";

    // Four battles played to their clear take many minutes; full runs leave it out.
    public override bool Long => true;

    public override string Description =>
        "starts for a developer: the debug menu, a test battle of two quests, then the home's developer area";

    public override bool Drawn => false;

    public override async Task Run(ScenarioContext context)
    {
        var (kernel, services) = await Start(context, serviceOpen: true, developer: true);
        ScenarioHooks.ActiveStatePath = () => StatePath(kernel);
        await Menu(context);
        await TestBattle(context, kernel);
        await DeveloperHomeSteps.FromMenu(context, kernel);
        await Stop(context, services);
    }

    // The menu over the start's background; the information section with the system page, the frame-rate readout
    // and the cache clear's message.
    static async Task Menu(ScenarioContext context)
    {
        await context.Until(() => Control("開始") is not null, "the debug menu's start button");
        await context.Checkpoint("debug-menu");
        await Press(context, "各種情報/設定");
        await context.Until(() => Control("システム情報") is not null, "the information section");
        await Press(context, "システム情報");
        await context.Until(
            () =>
                Gui.controls.Any(c =>
                    c.kind == "label" && c.text.StartsWith("[batteryLevel]", StringComparison.Ordinal)
                ),
            "the system information page"
        );
        await context.Checkpoint("system-info");
        await Press(context, "OK");
        await Press(context, "FPS表示切替");
        await context.Until(
            () => DebugFPSDisplay.instance is { enabled: true } && Gui.controls.Any(c => c.text.Contains("/60/")),
            "the frame-rate readout"
        );
        // The readout stays over every page until pressed again; it is put away before the next pages.
        await Press(context, "FPS表示切替");
        await context.Until(() => DebugFPSDisplay.instance is { enabled: false }, "the readout put away");
        await Press(context, "キャッシュクリア");
        await context.Until(() => Control("キャッシュクリアに成功しました") is not null, "the cache clear's message");
        await context.Checkpoint("cache-cleared");
        await Press(context, "OK");
        await context.Until(() => Control("キャッシュクリア") is not null, "the main page again");
    }

    const string FirstQuest = "1001-1 灯の丘へ";
    const string SecondQuest = "1002-1 崩れた見張り塔";

    // The party page: a character in the first block and a random one in the second, then the two quests, then two
    // plays each with the next quest started by itself. Both quests clear twice with no result screens between.
    static async Task TestBattle(ScenarioContext context, Kernel kernel)
    {
        var party = await BattleHubSteps.PartyPage(context, kernel);
        var character = party.Character0.CharacterIdDropdown.options[1].text;
        await Choose(context, party, "Contents/Member0/Character", character);
        await context.Click(Center(party, "Contents/Member1/Random"));
        await context.Until(() => party.Character1.CharacterId != 0, "a random member in the second block");
        await context.Checkpoint("test-party");
        await context.Click(Center(party, "Contents/Go"));

        await context.Until(() => Active<TestBattleStageState>(kernel) is not null, "the quest page");
        var quests = BattleHubSteps.Pages(kernel).TestBattleStageUIViewHandler.view;
        await context.Frames(3);
        await context.Click(Center(quests, "Contents/FilterMain1"));
        await context.Frames(3);
        foreach (var label in new[] { FirstQuest, SecondQuest })
        {
            var entry = BattleHubSteps.EntryOf(quests, label);
            ScenarioContext.Assert(entry is not null && entry.sceneObject.activeSelf, $"main 1 lists {label}");
            await context.Click(CenterOf(quests, (Engine.UI.RectTransform)entry!.transform));
            await context.Until(() => entry.isOn, $"{label} ticked");
        }
        await context.Checkpoint("test-quests");
        await context.Click(Center(quests, "Contents/Go"));

        await context.Until(() => Active<TestBattleOptionState>(kernel) is not null, "the option page");
        var options = BattleHubSteps.Pages(kernel).TestBattleOptionUIViewHandler.view;
        await context.Frames(3);
        await Choose(context, options, "Contents/PlayCount", "x2");
        await context.Click(Center(options, "Contents/AutoNext"));
        await context.Until(() => options.AutoNext.isOn, "AutoNext on");
        await context.Checkpoint("test-options");
        // The first quest starts by the go button; with AutoNext kept, the page counts the next one in by itself.
        await context.Click(Center(options, "Contents/Go"));
        var run = Active<TestBattleStartState>(kernel)?.parameter?.testBattleParams ?? CurrentRun(kernel);
        await PlaysOf(context, kernel, FirstQuest);
        await context.Until(
            () => Active<TestBattleOptionState>(kernel) is { AutoStart: true },
            "the option page counting down to the second quest",
            6000
        );
        await context.Frames(90);
        await context.Checkpoint("test-countdown");
        await PlaysOf(context, kernel, SecondQuest);
        await context.Until(() => Active<TestBattleResultState>(kernel) is not null, "the result page", 6000);
        var result = BattleHubSteps.Pages(kernel).TestBattleResultUIViewHandler.view;
        await context.Frames(5);
        var statuses = result
            .ScrollViewContent.GetComponentsInChildren<TestBattleResultItem>()
            .Select(item => item.Status.text)
            .ToList();
        ScenarioContext.Assert(
            statuses.Count == 2 && statuses.All(status => status == TestBattleResultUIView.Succeeded),
            "the result page lists both quests as succeeded: " + string.Join(", ", statuses)
        );
        await context.Checkpoint("test-result");
        await context.Click(Center(result, "Contents/Go"));
        await context.Until(() => Control("開始") is not null, "the debug menu after the test battle", 2000);
    }

    static TestBattleParameterContainer CurrentRun(Kernel kernel) =>
        Active<DebugBattleState>(kernel)?.parameter?.testBattleParams;

    // One quest's two plays: each a battle that plays by itself and clears, with no result screens.
    static async Task PlaysOf(ScenarioContext context, Kernel kernel, string label)
    {
        for (var play = 1; play <= 2; play++)
        {
            await context.Until(
                () =>
                    Active<DebugBattleOnlinePlayingState>(kernel) is { parameter.playCount: var count }
                    && count == play,
                $"play {play} of {label} under way",
                8000
            );
            var state = Kernel.I.GetControllerState<BasicControllerState>();
            ScenarioContext.Assert(state.AutoMode, "the test battle plays in automatic mode");
            if (play == 1)
            {
                await context.Frames(120);
                await context.Checkpoint("test-battle-" + label[..4]);
            }
            await context.Until(
                () => Active<DebugBattleOnlineClearState>(kernel) is not null,
                $"play {play} of {label} cleared",
                30000
            );
        }
    }
}
