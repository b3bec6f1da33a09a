using Client.Tests.UI;
using Engine;
using Velloq;
using static Client.Tests.Scenario.Nodes;

namespace Client.Tests.Scenario;

/// <summary>The story player's frame once the scene has faded in: the reader's tap and a script that fails.</summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class PlayerFrameTests : UIScene
{
    readonly StoryFixture story;
    readonly List<bool> pressed = [];
    readonly Nemor.ScenarioPlayer player;

    public PlayerFrameTests()
    {
        story = new StoryFixture();
        // A script that reads the tap of every frame, as a page waiting for one does.
        var page = new Probe("page") { Otherwise = _ => Record() };
        story.Env.Register(page);
        var vm = new VelloqVirtualMachine { env = story.Env };
        vm.Spawn<ScenarioState>(Seq(Call("page")), story.Env, 0f, null);
        story.Env.SetReady();
        player = Nemor.ScenarioPlayer.CreateInstance(UIViewPriority.Background, null, false);
        player.scenarioEntry = new ScenarioAssetLoader.Entry { Env = story.Env, Runtime = vm };
        player.isLoaded = true;
        player.isPlayingBGM = true;
        player.isRunning = true;
    }

    GValue Record()
    {
        pressed.Add(story.Env.pressed);
        return GValue.ReturnYield();
    }

    void Frame()
    {
        Frames(1);
        player.Update(1f / 60f);
    }

    [Fact]
    public void A_release_is_a_tap_whenever_its_press_began()
    {
        // The press comes while the page still types its line (no page-end mark shows) and is let go later.
        story.View.escapementIcon.sceneObject.SetActive(false);
        Input.injector.PointerButton(0, true);
        Frame();
        Frame();
        Input.injector.PointerButton(0, false);
        Frame();
        Frame();

        Assert.Equal([false, false, true, false], pressed);
    }

    [Fact]
    public void A_failing_script_without_an_error_route_is_a_warning()
    {
        var broken = new Probe("broken") { Otherwise = _ => throw new InvalidOperationException("no such locator") };
        story.Env.Register(broken);
        player.scenarioEntry.Runtime.Spawn<ScenarioState>(Seq(Call("broken")), story.Env, 0f, null);

        Frame();

        Assert.Contains(Logged, m => m.level == LogLevel.Warning && m.exception?.Message == "no such locator");
        Assert.DoesNotContain(Logged, m => m.level is LogLevel.Error or LogLevel.Exception);
        Assert.True(player.isRunning);
    }
}
