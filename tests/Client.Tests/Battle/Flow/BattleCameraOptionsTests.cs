/*
 * Sets the camera options in GameConfig, enters BattleOnlineState and reads the resulting values
 * from the VirtualBossCamera in the scene. Player, camera config, root and camera must all be in
 * place before OnStateEnter, because the options are applied during that call and no frame runs
 * after it.
 */
using Client.Tests.Battle.Actors;
using Engine;
using Nemor;

namespace Client.Tests.Battle.Flow;

[Collection("Kernel")]
public sealed class BattleCameraOptionsTests : IDisposable
{
    private readonly ActorFixture fixture = new();
    private readonly Data.SettingsFolder settings = new();

    /// <summary>
    /// The field is static, so a value left by another test would otherwise still be set.
    /// </summary>
    public BattleCameraOptionsTests() => XUID.xuid = null;

    public void Dispose()
    {
        settings.Dispose();
        fixture.Dispose();
    }

    [Fact]
    public void The_camera_options_chosen_at_home_hold_from_the_start_of_the_battle()
    {
        GameConfig.Battle.cameraSensitivityLevelOnNormal = 0;
        GameConfig.Battle.cameraLookAtLevel = 2;
        GameConfig.Battle.cameraSensitivityLevelOnTargetLock = 0;
        GameConfig.Battle.cameraRotateSpeedLevel = 3;
        GameConfig.Battle.cameraDistanceFixing = true;
        var context = fixture.Context;
        context.Player = fixture.Player("Hero");
        context.CameraConfigParameter = Asset.Create<CameraConfigParams>();
        var root = new SceneObject("Root");
        // The holder is named after the path of the virtual cameras and sits directly below the
        // root, with the camera as its child, so that a search from the root finds it.
        var holder = new SceneObject(OnlineScene.VirtualCamerasPath);
        holder.transform.SetParent(root.transform, false);
        var main = new SceneObject("Main");
        main.transform.SetParent(holder.transform, false);
        var camera = main.AddComponent<VirtualBossCamera>();
        context.Root = new Root(root);

        new BattleOnlineState().OnStateEnter(new BattleOnlineStateParameter(BattleParameters.Online()));

        // Level 0 gives 44 degrees without a lock but 20 with one, so the two sensitivities are
        // scaled separately. Look-at level 2 gives a rate of 0.75 and speed level 3 gives 2.25.
        Assert.Equal(
            (44f, 0.75f, 20f, 2.25f, true),
            (
                camera.NoLockRotatePlayAngle,
                camera.LockGazePointRate,
                camera.LockRotatePlayAngle,
                camera.RotateSpeedMax,
                camera.IsCameraDistanceFixing
            )
        );
    }
}
