using Client.Tests.Data;
using Client.Tests.Support;
using Engine;
using Nemor;

namespace Client.Tests.Battle.Cameras;

/// <summary>
/// A lock looks at a point part way from the hero to her foe and circles it, so what the shipped lock rows make of the
/// battle's own orbit decides whether she and her foe stay in the picture: a foe several metres off, filmed from the
/// play orbit alone, puts the camera beside her with her feet below the screen.
/// </summary>
[Collection("Kernel")]
public sealed class LockCameraFramingTests : IDisposable
{
    // The battle picture: portrait, as the game's screen stands.
    private const float Aspect = 750f / 1334f;

    // The cockpit's buttons cover the picture's lower part; at the default gaze her feet stand above them.
    private const float AboveButtons = 0.3f;

    private readonly CameraRig rig = new();

    public void Dispose() => rig.Dispose();

    private static readonly float Lens = float.Parse(
        System
            .Text.RegularExpressions.Regex.Match(
                File.ReadAllText(Path.Combine(RepositoryFolder.Root(), "content", "camera", "battle", "camera.yaml")),
                @"fieldOfView:\s*([0-9.]+)"
            )
            .Groups[1]
            .Value,
        System.Globalization.CultureInfo.InvariantCulture
    );

    // Where a point shows in the picture: (across, up) from the lower left corner in shares of the picture, or none
    // behind the lens.
    private static Vector2? InPicture(VirtualCamera camera, Vector3 world)
    {
        var local = camera.transform.InverseTransformPoint(world);
        if (local.z <= 0.1f)
            return null;
        var half = MathF.Tan(Lens * 0.5f * Mathf.Deg2Rad);
        return new Vector2(0.5f + 0.5f * local.x / local.z / (half * Aspect), 0.5f + 0.5f * local.y / local.z / half);
    }

    private static bool Inside(Vector2? at) => at is { x: >= 0f and <= 1f, y: >= 0f and <= 1f };

    [Theory]
    [InlineData(0.5f, 2f)]
    [InlineData(0.5f, 5f)]
    [InlineData(0.5f, 9f)]
    [InlineData(0.5f, 12f)]
    [InlineData(0.5f, 15f)]
    [InlineData(0.35f, 9f)]
    [InlineData(0.35f, 20f)]
    [InlineData(0.75f, 5f)]
    [InlineData(0.75f, 12f)]
    public void Every_foes_lock_row_keeps_her_and_the_locked_foe_in_the_picture(float gaze, float distance)
    {
        var lockRows = SampleGrowthTests.Open<MasterBattleLockCamera>("BattleLockCamera");
        var foes = SampleGrowthTests.Open<MasterEnemy>("Enemy");
        Assert.True(foes.DataLength > 0);
        for (var i = 0; i < foes.DataLength; i++)
        {
            var foe = foes.GetData(i)!;
            var row = lockRows.Find(foe.MasterBattleLockCameraId);
            Assert.True(row is not null, $"foe {foe.Id} names a lock row that exists");
            var camera = rig.Camera<VirtualBossCamera>();
            OnlineScene.Orbit(camera);
            camera.Init();
            camera.LockGazePointRate = gaze;
            camera.ChangeLockCameraParam(row);
            rig.enemy.transform.position = new Vector3(0f, 0f, distance);
            rig.Target(byPlayer: true);
            rig.Run(camera, 240);

            Assert.True(camera.mIsHold);
            var her = InPicture(camera, rig.player.transform.position);
            var locked = InPicture(camera, rig.enemy.transform.position);
            var seen = $"foe {foe.Id} at {distance} m, gaze {gaze}: her feet at {her}, the foe's at {locked}";
            Assert.True(Inside(her) && Inside(locked), seen);
            if (gaze == 0.5f)
                Assert.True(her!.Value.y >= AboveButtons, seen);
            EngineObject.Destroy(camera.sceneObject);
        }
    }
}
