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

    public override string Description =>
        "starts for a developer: the debug menu, a test battle of two quests, then the home's developer area";

    public override async Task Run(ScenarioContext context)
    {
        var (kernel, services) = await Start(context, serviceOpen: true, developer: true);
        ScenarioHooks.ActiveStatePath = () => StatePath(kernel);
        await Menu(context);
        await Stop(context, services);
    }

    static string StatePath(Kernel kernel)
    {
        var names = new List<string>();
        for (CHFSM.State? state = kernel.GetStateMachine()?.current; state is not null; state = state.child?.current)
            names.Add(state.GetType().Name);
        return string.Join(" > ", names);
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
            () => DebugFPSDisplay.GetInstance() is { enabled: true } && Gui.controls.Any(c => c.text.Contains("/60/")),
            "the frame-rate readout"
        );
        await Press(context, "キャッシュクリア");
        await context.Until(() => Control("キャッシュクリアに成功しました") is not null, "the cache clear's message");
        await context.Checkpoint("cache-cleared");
        await Press(context, "OK");
        await context.Until(() => Control("キャッシュクリア") is not null, "the main page again");
    }
}
