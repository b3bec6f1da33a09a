using System.Globalization;
using System.Text.RegularExpressions;
using Client.Tests.Data;
using Client.Tests.Support;
using Engine;
using Nemor;
using Xunit.Abstractions;

namespace Client.Tests.Battle.Cameras;

/// <summary>
/// A lock looks at a point part way from the hero to her foe and circles it, so what the shipped lock rows make of the
/// battle's own orbit decides whether she and her foe stay in the picture: a foe several metres off, filmed from the
/// play orbit alone, puts the camera beside her with her feet below the screen, and a far one filmed from a circle
/// that stops widening puts the point it films, and the camera with it, behind her.
/// </summary>
[Collection("Kernel")]
public sealed class LockCameraFramingTests(ITestOutputHelper output) : IDisposable
{
    // The battle picture: portrait, as the game's screen stands.
    private const float Aspect = 750f / 1334f;

    // The cockpit's buttons cover the picture's lower part; at the default gaze her feet stand above them.
    private const float AboveButtons = 0.3f;

    // The shared humanoid stands this tall, to the top of its head, at a height proportion of 1.
    private const float HumanoidHeight = 1.5f;

    // The hero the battles lead with.
    private const string Hero = "ch101";

    private readonly CameraRig rig = new();

    public void Dispose() => rig.Dispose();

    private static readonly float Lens = Number(
        Path.Combine(RepositoryFolder.Root(), "content", "camera", "battle", "camera.yaml"),
        @"fieldOfView:\s*([0-9.]+)"
    );

    private static float Number(string file, string pattern) =>
        float.Parse(
            Regex.Match(File.ReadAllText(file), pattern).Groups[1].Value,
            NumberStyles.Float,
            CultureInfo.InvariantCulture
        );

    // How tall a model stands, from its recipe's height proportion.
    private static float Height(string modelName) =>
        HumanoidHeight
        * Number(
            Path.Combine(RepositoryFolder.Root(), "content", "characters", "models", modelName, modelName + ".model"),
            @"proportions:\s*\{[^}]*height:\s*([0-9.]+)"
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

    private static string Share(Vector2? at) =>
        at is { } v ? v.y.ToString("0.00", CultureInfo.InvariantCulture) : "out";

    // The distances a player meets a locked foe at, from at her side to beyond the farthest foe's sight, under each of
    // the gaze option's steps.
    public static TheoryData<float, float> Framings()
    {
        var data = new TheoryData<float, float>();
        foreach (var gaze in new[] { 0.35f, 0.5f, 0.75f })
        foreach (var distance in new[] { 2f, 5f, 9f, 13f, 20f, 25f, 30f, 40f })
            data.Add(gaze, distance);
        return data;
    }

    [Theory]
    [MemberData(nameof(Framings))]
    public void Every_foes_lock_row_keeps_her_and_the_locked_foe_in_the_picture(float gaze, float distance)
    {
        var lockRows = SampleGrowthTests.Open<MasterBattleLockCamera>("BattleLockCamera");
        var models = SampleGrowthTests.Open<MasterModel>("Model");
        var foes = SampleGrowthTests.Open<MasterEnemy>("Enemy");
        Assert.True(foes.DataLength > 0);
        var herHeight = Height(Hero);
        for (var i = 0; i < foes.DataLength; i++)
        {
            var foe = foes.GetData(i)!;
            var row = lockRows.Find(foe.MasterBattleLockCameraId);
            Assert.True(row is not null, $"foe {foe.Id} names a lock row that exists");
            var model = models.Find(foe.MasterModelId);
            Assert.True(model is not null, $"foe {foe.Id} names a model that exists");
            var foeMiddle = Height(model.ModelName) * foe.ModelScaleY * 0.5f;
            var camera = rig.Camera<VirtualBossCamera>();
            OnlineScene.Orbit(camera);
            camera.Init();
            camera.LockGazePointRate = gaze;
            camera.ChangeLockCameraParam(row);
            rig.enemy.transform.position = new Vector3(0f, 0f, distance);
            rig.Target(byPlayer: true);
            rig.Run(camera, 240);

            Assert.True(camera.mIsHold);
            var at = rig.player.transform.position;
            var feet = InPicture(camera, at);
            var head = InPicture(camera, at + Vector3.up * herHeight);
            var locked = InPicture(camera, rig.enemy.transform.position + Vector3.up * foeMiddle);
            var seen =
                $"foe {foe.Id} (lock row {row.Id}) at {distance} m, gaze {gaze}: her feet at {Share(feet)}, her head at "
                + $"{Share(head)}, the foe's middle at {Share(locked)} of the picture's height";
            output.WriteLine(seen);
            Assert.True(Inside(feet) && Inside(head) && Inside(locked), seen);
            if (gaze == 0.5f)
                Assert.True(feet!.Value.y >= AboveButtons, seen);
            EngineObject.Destroy(camera.sceneObject);
        }
    }
}
