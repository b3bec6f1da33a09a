/*
 * Runs a CameraShakeEvent for a player or an enemy owner and checks whether the camera held by the
 * context's root handler starts to shake. An enemy's event with pcOnly set is the one case that
 * must leave the camera still. Each case builds its own EventWorld, because the kind of owner is
 * part of the test data.
 */
using Engine;
using static Client.Tests.Sequencer.Events.EventWorld;

namespace Client.Tests.Sequencer.Events;

[Collection("Kernel")]
public sealed class CameraShakeEventTests
{
    // The battle's main camera is the root handler's, wherever it sits in the scene.
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    public void A_shake_moves_the_battle_main_camera_for_players_or_for_anyone_when_not_player_only(
        bool player,
        bool pcOnly,
        bool shakes
    )
    {
        using var world = new EventWorld(player);
        var camera = new SceneObject("Elsewhere").AddComponent<VirtualBossCamera>();
        world.Context.RootHandler = new SceneObject("Root").AddComponent<BattleRootHandler>();
        world.Context.RootHandler.MainCamera = camera;
        var seq = world.Sequence(
            Event<CameraShakeEvent, CameraShakeEventParameter>(
                new()
                {
                    pcOnly = pcOnly,
                    cameraShakeY = true,
                    cameraShakeFrame = 12,
                }
            )
        );
        Step(seq);
        Assert.Equal(shakes, camera.is_shake);
        // The frame count is stored as a time, 12 frames times CameraShakes.Frame, and is compared
        // only when a shake has started.
        if (shakes)
            Assert.Equal((true, 12 * CameraShakes.Frame), (camera.mIsShakeY, camera.shake_time));
    }
}
