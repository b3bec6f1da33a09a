using System.Runtime.CompilerServices;
using Client.Tests.Scenario;
using Client.Tests.UI;
using Engine;
using Nemor;
using Velloq;
using Xunit;
using static Client.Tests.Scenario.Nodes;

namespace Client.Tests.Quest;

/// <summary>The story-only quest's scene reads a tap from every release of the pointer, whenever its press began.</summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class StorySceneTapTests : UIScene, IDisposable
{
    private readonly QusetScenarioTopState state = new();
    private readonly StoryFixture story = new();
    private readonly List<bool> pressed = [];

    public StorySceneTapTests()
    {
        // A script that reads the tap of every frame, as a page waiting for one does.
        var page = new Probe("page") { Otherwise = _ => Record() };
        story.Env.Register(page);
        var vm = new VelloqVirtualMachine { env = story.Env };
        vm.Spawn<ScenarioState>(Seq(Call("page")), story.Env, 0f, null);
        story.Env.SetReady();
        var parameter = (QusetScenarioTopStateParameter)
            RuntimeHelpers.GetUninitializedObject(typeof(QusetScenarioTopStateParameter));
        parameter.scenarioAssets = new ScenarioAssetLoader.Entry { Env = story.Env, Runtime = vm };
        state.OnStateEnter(parameter);
        state.flag = true;
    }

    void IDisposable.Dispose()
    {
        state.OnStateExit();
        Dispose();
    }

    private GValue Record()
    {
        pressed.Add(story.Env.pressed);
        return GValue.ReturnYield();
    }

    private void Frame()
    {
        Frames(1);
        state.Update(1f / 60f);
    }

    [Fact]
    public void A_release_is_a_tap_even_when_its_press_began_before_the_page_waited()
    {
        // The press comes while the line is still typed (no page-end mark shows) and is let go later.
        story.View.escapementIcon.sceneObject.SetActive(false);
        Input.injector.PointerButton(0, true);
        Frame();
        Frame();
        Input.injector.PointerButton(0, false);
        Frame();
        Frame();

        Assert.Equal([false, false, true, false], pressed);
    }
}
