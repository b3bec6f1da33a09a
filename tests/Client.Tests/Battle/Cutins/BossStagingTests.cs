/*
 * Drives BossAppearComponent through a boss's appearance and death in a CutinRig battle. A test
 * registers an asset where it needs one, begins the sequence, and then calls Execute once per
 * frame until ExecAppear or ExecDead turns false. Registration comes before the begin call, which
 * already acts on the asset. While a sequence runs it takes over the fighters, the camera and the
 * battle's switches, so the tests compare these during and after it. The frame count from Run is
 * checked against the asset's end frame.
 */
using Corvel.Tessaly.Animation;
using Engine;

namespace Client.Tests.Battle.Cutins;

[Collection("Kernel")]
public sealed class BossStagingTests : IDisposable
{
    private readonly CutinRig rig = new();
    private readonly Enemy boss;
    private readonly BossAppearComponent staging;

    public BossStagingTests()
    {
        var obj = new SceneObject("Boss");
        boss = obj.AddComponent<Enemy>();
        obj.AddComponent<CombatComponent>();
        // The parts of the enemy template that the staging drives.
        obj.AddComponent<Corvel.BehaviourTree.BehaviourComponent>();
        obj.AddComponent<AnimationComponent>();
        obj.AddComponent<SequencerActionComponent>();
        boss.SetupBasicComponent();
        staging = obj.AddComponent<BossAppearComponent>();
        rig.state.enemyManager.EnemyList.Add(boss);
        // Both starting positions differ from the staged ones around 75, so a test can tell
        // placing from restoring.
        boss.transform.position = new Vector3(3f, 0f, 9f);
        rig.player.transform.position = new Vector3(1f, 0f, 2f);
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// A camera path with a fixed height of 2 and no rotation (quaternion 0, 0, 0, 1), whose z
    /// closes in from 6 to 3 as curve time goes from 0 to 1.
    /// </summary>
    private static CameraCurveObject Flight() =>
        new()
        {
            PositionX = Curve.Constant(0f, 1f, 0f),
            PositionY = Curve.Constant(0f, 1f, 2f),
            PositionZ = Curve.Linear(0f, 6f, 1f, 3f),
            RotateX = Curve.Constant(0f, 1f, 0f),
            RotateY = Curve.Constant(0f, 1f, 0f),
            RotateZ = Curve.Constant(0f, 1f, 0f),
            RotateW = Curve.Constant(0f, 1f, 1f),
        };

    /// <summary>
    /// Executes the staging until the condition turns false and returns the number of frames it
    /// took. The limit of 600, ten seconds, stops a sequence that never ends from hanging the test;
    /// the count then falls outside the expected range.
    /// </summary>
    private int Run(Func<bool> running, int limit = 600)
    {
        var frames = 0;
        while (running() && frames < limit)
        {
            staging.Execute(CutinRig.Step);
            frames++;
        }
        return frames;
    }

    [Fact]
    public void A_boss_without_an_appearance_asset_has_no_appearance_and_freezes_nothing()
    {
        // Nothing was registered, so beginning must be a no-op: no running state, no disabled
        // asset link, no moved boss.
        staging.BeginAppear();

        Assert.False(staging.ExecAppear);
        Assert.False(rig.state.assetLink.Disabled);
        Assert.Equal(new Vector3(3f, 0f, 9f), boss.transform.position);
    }

    [Fact]
    public void The_appearance_places_both_fighters_and_puts_everything_back_at_its_end()
    {
        boss.IsBoss = true;
        boss.sceneObject.AddComponent<Corvel.BehaviourTree.BehaviourComponent>();
        boss.SetupBasicComponent();
        var touch = new SceneObject("TouchMachine").AddComponent<TouchMachine>();
        rig.state.touchMachine = touch;
        staging.RegisterAppear(new BossAppearParams { CameraAnimationCurve = Flight(), EndFrame = 90f });
        staging.BeginAppear();

        Assert.True(staging.ExecAppear);
        Assert.True(rig.state.assetLink.Disabled);
        // The battle still steps the touch machine and the boss's tree: both are stopped by their own switches.
        Assert.True(touch.Disabled);
        Assert.False(boss.BehaviourComponent.Enabled);
        Assert.True(rig.player.IsBossAppear);
        Assert.Equal(new Vector3(-75f, 0f, 75f), boss.transform.position);
        Assert.Equal(new Vector3(-75f, 0f, 0f), rig.player.transform.position);
        // The camera is checked only after one Execute, while the placing and the switches above
        // are already done by BeginAppear.
        staging.Execute(CutinRig.Step);
        Assert.False(rig.camera.enabled);
        // The flight starts in front of the boss, which faces -z.
        Assert.Equal(75f - 6f, rig.camera.transform.position.z, 2);

        // The 1 stands for the Execute already made above.
        var frames = 1 + Run(() => staging.ExecAppear);

        // Ninety float steps of 1/60 can sum to slightly less than 1.5 seconds, in which case one
        // more frame is needed.
        Assert.InRange(frames, 90, 91);
        Assert.Equal(new Vector3(3f, 0f, 9f), boss.transform.position);
        Assert.Equal(new Vector3(1f, 0f, 2f), rig.player.transform.position);
        Assert.False(rig.player.IsBossAppear);
        Assert.False(rig.state.assetLink.Disabled);
        Assert.False(touch.Disabled);
        Assert.True(boss.BehaviourComponent.Enabled);
        Assert.True(rig.camera.enabled);
        // Unlike the other switches, this one stays set once the appearance is over.
        Assert.True(rig.state.BossAppeared);
    }

    [Fact]
    public void A_boss_that_died_by_its_own_action_vanishes_at_once_without_a_death_asset_and_ends_a_second_later()
    {
        boss.Combat.SetHealth(0);
        boss.Combat.IsSuicide = true;
        staging.BeginDead();
        Assert.True(staging.ExecDead);

        staging.Execute(CutinRig.Step);
        Assert.False(boss.sceneObject.activeSelf);
        var frames = 1 + Run(() => staging.ExecDead);

        // One second is 60 frames; the range leaves room for float rounding and counts the frame
        // that hid the boss.
        Assert.InRange(frames, 60, 62);
    }

    [Fact]
    public void A_death_asset_plays_its_flight_and_ends_at_its_end_frame_with_the_hud_kept_out()
    {
        staging.RegisterDead(
            new BossDeadParams
            {
                BossPosition = new Vector3(-75f, 0f, 75f),
                CameraAnimationCurve = Flight(),
                EndFrame = 120f,
            }
        );
        var touch = new SceneObject("TouchMachine").AddComponent<TouchMachine>();
        rig.state.touchMachine = touch;
        rig.Effects();
        staging.BeginDead();
        Assert.True(touch.Disabled);

        var frames = Run(() => staging.ExecDead);

        Assert.InRange(frames, 120, 121);
        // The boss stays at the asset's position after its death; the appearance, by contrast,
        // puts it back where it stood.
        Assert.Equal(new Vector3(-75f, 0f, 75f), boss.transform.position);
        Assert.True(rig.camera.enabled);
    }

    [Fact]
    public void The_appearance_fits_and_restores_the_render_camera_and_reports_a_cut_in_camera_it_lacks()
    {
        var pipelineObject = new SceneObject("Pipeline");
        // Kept inactive until the render camera exists as a child under the name MainName, so the
        // pipeline is activated with its camera in place.
        pipelineObject.SetActive(false);
        var pipeline = pipelineObject.AddComponent<CameraRenderingPipeline>();
        var render = CutinRig
            .Child(pipelineObject.transform, CameraRenderingPipeline.MainName)
            .sceneObject.AddComponent<Camera>();
        // Differs from the flight's 30, so both the fitting and the restoring show in the value.
        render.fieldOfView = 40f;
        pipelineObject.SetActive(true);
        rig.state.VirtualCameraManager.manager = pipeline;
        var warnings = new List<string>();
        void Collect(LogMessage message)
        {
            if (message.level == LogLevel.Warning)
                warnings.Add(message.text);
        }
        Log.messageLogged += Collect;
        try
        {
            var flight = Flight();
            flight.CameraFOV = 30f;
            staging.RegisterAppear(new BossAppearParams { CameraAnimationCurve = flight, EndFrame = 10f });

            staging.BeginAppear();
            // The field of view is fitted by BeginAppear itself, before any frame is executed.
            Assert.Equal(30f, render.fieldOfView, 3);
            Run(() => staging.ExecAppear);

            Assert.Equal(40f, render.fieldOfView, 3);
            // Shown at the start and put away at the end: the pipeline reports both times that it has no such camera.
            Assert.Equal(2, warnings.Count(w => w == "camera type UI_CUTIN does not find."));
        }
        finally
        {
            // The log event is static and outlives the test, so the handler has to come off even
            // when an assertion throws.
            Log.messageLogged -= Collect;
        }
    }
}
