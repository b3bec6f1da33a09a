/*
 * Runs the activate_gimmick script command through a story fixture against a battle state placed
 * in a test kernel. Each test sets the kernel's ControllerState first, because the command finds
 * its gimmicks through it, and then looks at the objects' active flags or the command's result.
 */
using Client.Tests.Core;
using Engine;
using Velloq;

namespace Client.Tests.Scenario;

/// <summary>A battle scene's script switching a gimmick of the stage on and off by the name of its object.</summary>
public sealed class ActivateGimmickTests : IDisposable
{
    readonly KernelScene scene = new();
    readonly StoryFixture story = new(stage: true);

    public void Dispose() => scene.Dispose();

    static GValue[] Args(string name, int value) => [GValue.String(name), GValue.Long(value)];

    [Fact]
    public void Only_the_first_gimmick_of_that_name_is_switched_and_an_unknown_name_changes_nothing()
    {
        var battle = new BasicControllerState();
        scene.Kernel.ControllerState = battle;
        var first = new SceneObject("door").AddComponent<BasicGimmick>();
        var second = new SceneObject("door").AddComponent<BasicGimmick>();
        // The registered keys differ from the object names, and the script's "door" matches the
        // latter. Both objects carry that name, so registration order decides which one is
        // switched.
        battle.newGimmickManager.Register("door_a", first, 0);
        battle.newGimmickManager.Register("door_b", second, 0);

        story.Tick("activate_gimmick", Args("door", 0));
        Assert.False(first.sceneObject.activeSelf);
        Assert.True(second.sceneObject.activeSelf);

        story.Tick("activate_gimmick", Args("gate", 0));
        // A value of 2 switches the door back on, so the argument need not be exactly 1.
        story.Tick("activate_gimmick", Args("door", 2));
        Assert.True(first.sceneObject.activeSelf);
        Assert.True(second.sceneObject.activeSelf);
    }

    [Fact]
    public void Without_a_controller_state_the_call_does_nothing_and_goes_on()
    {
        scene.Kernel.ControllerState = null;

        var result = story.Tick("activate_gimmick", Args("door", 0));

        Assert.True(result is null or { type: GValType.NIL });
    }
}
