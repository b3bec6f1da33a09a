/*
 * Tests the general virtual camera along with the two classes around it: `VirtualCameraManager`,
 * which steps registered cameras and passes on their pose, and `CameraRenderingPipeline`, which
 * sorts child cameras by name. `Pipeline` builds the rendering side from a list of names, and
 * `Counting` stands in where only the number of steps matters. The remaining tests take a camera
 * from `CameraRig` and check its shaking and its turn towards a heading.
 */
using Engine;
using Nemor;

namespace Client.Tests.Battle.Cameras;

[Collection("Kernel")]
public sealed class VirtualCameraTests : IDisposable
{
    private readonly CameraRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Replacing `Execute` keeps the camera from moving itself, so the pose that reaches the main
    /// camera is exactly the one the test set.
    /// </summary>
    private sealed class Counting : VirtualCamera
    {
        public int steps;

        public override void Execute(float deltaTime) => steps++;
    }

    private CameraRenderingPipeline Pipeline(params string[] names)
    {
        var root = new SceneObject("Cameras");
        // The children are attached while the root is inactive, so the pipeline finds them all
        // when it wakes.
        root.SetActive(false);
        foreach (var name in names)
            new SceneObject(name).AddComponent<Camera>().transform.SetParent(root.transform, false);
        var pipeline = root.AddComponent<CameraRenderingPipeline>();
        root.SetActive(true);
        return pipeline;
    }

    [Fact]
    public void A_type_registered_twice_steps_the_later_camera_twice_and_its_pose_reaches_the_main_camera()
    {
        var manager = new VirtualCameraManager { manager = Pipeline("Main") };
        var first = new SceneObject("A").AddComponent<Counting>();
        var second = new SceneObject("B").AddComponent<Counting>();
        manager.Register(VirtualCameraManager.CameraType.MAIN, first);
        manager.Register(VirtualCameraManager.CameraType.MAIN, second);
        manager.CallInit();
        second.transform.SetPositionAndRotation(new Vector3(1f, 2f, 3f), Quaternion.Euler(0f, 30f, 0f));
        second.enabled = false;
        manager.Execute(CameraRig.Step);
        second.enabled = true;
        manager.Execute(CameraRig.Step);

        // The counts are totals over both `Execute` calls, one with the later camera disabled and
        // one with it enabled. The camera registered first was replaced and gets no step.
        Assert.Equal((0, 2), (first.steps, second.steps));
        var main = manager.manager.GetCamera(CameraRenderingPipeline.CameraType.MAIN);
        Assert.Equal(new Vector3(1f, 2f, 3f), main.transform.position);
        Assert.True(Quaternion.Euler(0f, 30f, 0f) == main.transform.rotation);
    }

    [Fact]
    public void Asking_for_an_unregistered_camera_warns_and_switching_to_one_fails()
    {
        var manager = new VirtualCameraManager();
        var logged = new List<string>();
        Log.messageLogged += message => logged.Add(message.text);
        // The callback fails the test if it runs, so a missing camera must lead to the warning
        // alone.
        manager.Camera(VirtualCameraManager.CameraType.MAIN, _ => Assert.Fail("no camera"));

        Assert.Contains("virtual camera type MAIN does not find.", logged);
        Assert.Null(manager.GetCamera(VirtualCameraManager.CameraType.MAIN));
        // Unlike the lookups above, which warn or return null, switching to an unregistered type
        // throws.
        Assert.Throws<KeyNotFoundException>(() =>
            manager.SwitchCameraTarget(
                VirtualCameraManager.CameraType.MAIN,
                CameraRenderingPipeline.CameraType.MAIN,
                0f
            )
        );
    }

    [Fact]
    public void The_pipeline_takes_the_last_main_child_tags_both_and_reports_an_unknown_name()
    {
        var logged = new List<string>();
        Log.messageLogged += message => logged.Add(message.text);
        var pipeline = Pipeline("Main", "Other", "Main", "UI_Cutin");
        var children = pipeline.transform.ToList();

        // Index 2 is the second child named "Main", which wins over the one at index 0, although
        // both receive the main tag.
        Assert.Same(children[2].GetComponent<Camera>(), pipeline.GetCamera(CameraRenderingPipeline.CameraType.MAIN));
        Assert.Equal([Camera.MainTag, "Untagged", Camera.MainTag], children.Take(3).Select(c => c.tag));
        Assert.Contains("camera Other name does not defined yet. please add here.", logged);
        // An unknown name is only logged; its camera is left running and untagged.
        Assert.True(children[1].GetComponent<Camera>().enabled);
        Assert.NotNull(pipeline.GetCamera(CameraRenderingPipeline.CameraType.UI_CUTIN));
    }

    /// <summary>
    /// The same STRONG level gives 0.8 on the virtual camera but 1.5 on the locator, and SUPER_WEAK
    /// leaves the virtual camera with no power.
    /// </summary>
    [Theory]
    [InlineData(CameraLocator.SHAKE_LEVEL.SUPER_WEAK, 0f)]
    [InlineData(CameraLocator.SHAKE_LEVEL.WEAK, 0.05f)]
    [InlineData(CameraLocator.SHAKE_LEVEL.STRONG, 0.8f)]
    public void An_event_level_shakes_a_virtual_camera_one_step_weaker_than_the_locator(
        CameraLocator.SHAKE_LEVEL level,
        float power
    )
    {
        var camera = rig.Camera<VirtualCamera>();
        var locator = new SceneObject("Locator").AddComponent<CameraLocator>();
        camera.Shake(level, true, true, true, 30);
        locator.Shake(CameraLocator.SHAKE_LEVEL.STRONG, true, false, false, 30);

        Assert.Equal(power, camera.GetShakePower());
        Assert.Equal(1.5f, locator.GetShakePower());
        // The length is given in frames and kept in seconds: 30 frames at 60 a second make 0.5.
        Assert.Equal(0.5f, camera.shake_time, 5);
    }

    [Fact]
    public void A_shake_moves_the_camera_within_its_amplitude_and_puts_it_back_when_it_ends()
    {
        var camera = rig.Camera<VirtualCamera>();
        camera.transform.position = new Vector3(0f, 5f, 0f);
        camera.Shake(ShakeLevel.STRONG, true, true, false, 6);
        var moved = false;
        // Eight frames outlast the six-frame shake, so the loop also covers the return to the
        // starting position.
        for (var i = 0; i < 8; i++)
        {
            rig.scene.Frames(1);
            camera.ExecuteCameraShake();
            var offset = camera.transform.position - new Vector3(0f, 5f, 0f);
            moved |= offset != Vector3.zero;
            // The offset across is never negative, and the third axis was switched off in the
            // call, so z must not change.
            Assert.InRange(offset.x, 0f, 1.5f);
            Assert.Equal(0f, offset.z);
        }

        Assert.True(moved);
        Assert.False(camera.is_shake);
        Assert.Equal(new Vector3(0f, 5f, 0f), camera.transform.position);
    }

    [Fact]
    public void The_base_camera_turns_the_short_way_through_north_and_rests_past_340()
    {
        rig.enemy.transform.position = new Vector3(0f, 0f, 0f);
        rig.player.transform.position =
            new Vector3(MathF.Sin(10f * Mathf.Deg2Rad), 0f, -MathF.Cos(10f * Mathf.Deg2Rad)) * 5f;
        rig.Target(byPlayer: false);
        var camera = rig.Camera<VirtualCamera>();
        camera.COI = Vector3.zero;
        camera.degress = 300f;
        // The timer starts at 10 and must be back at zero once the turn has ended.
        camera.timer_elapsed = 10f;
        camera._rotSpeedMax = 20f;
        camera._rotAccel = 1f;
        var passed = new List<float>();
        // `work` is still false before the first step, so the empty list forces one pass. The
        // limit of 40 ends the loop if the camera never comes to rest.
        for (var i = 0; i < 40 && (camera.work || passed.Count == 0); i++)
        {
            rig.Run(camera);
            passed.Add(camera.degress);
        }

        Assert.False(camera.work);
        Assert.InRange(camera.degress, 340f, 360f);
        // From 300 the heading may only rise, which rules out the long way round as well as any
        // swing back.
        Assert.True(passed.Zip(passed.Skip(1)).All(p => p.Second >= p.First));
        Assert.Equal(0f, camera.timer_elapsed, 3);
    }
}
