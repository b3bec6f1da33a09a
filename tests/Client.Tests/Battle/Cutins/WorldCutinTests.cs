/*
 * Runs the stagings that belong to the world and not to a skill: the quest start, with its camera
 * sweep and banner, and the boss finish with its flash. The constructor gives the battle state a
 * root handler and a canvas, which is where the copies of the banner and the flash appear. Tests
 * register parameters, begin a staging and call Execute once a frame, either in a plain loop or
 * through RunUntilIdle. Messages of every level gather in one list for the checks on missing
 * assets.
 */
using Engine;

namespace Client.Tests.Battle.Cutins;

[Collection("Kernel")]
public sealed class WorldCutinTests : IDisposable
{
    private readonly CutinRig rig = new();
    private readonly WorldCutin world;
    private readonly List<string> logged = [];

    public WorldCutinTests()
    {
        world = rig.state.WorldCutin;
        rig.state.RootHandler = new SceneObject("Root").AddComponent<BattleRootHandler>();
        rig.state.RootHandler.CutinCanvas = rig.canvas.sceneObject.AddComponent<UICanvas>();
        // Subscribed here and taken off again in Dispose. The event belongs to the Log type, so a
        // handler left on would keep this instance alive and collecting during later tests.
        Log.messageLogged += Collect;
    }

    public void Dispose()
    {
        Log.messageLogged -= Collect;
        rig.Dispose();
    }

    private void Collect(LogMessage message) => logged.Add(message.text);

    // A sweep along x over two seconds, one unit a second, at the player's height.
    private static CameraCurveObject Sweep(float seconds) =>
        new()
        {
            PositionX = Curve.Linear(0f, 0f, seconds, seconds),
            PositionY = Curve.Constant(0f, seconds, 2f),
            PositionZ = Curve.Constant(0f, seconds, -4f),
            RotateX = Curve.Constant(0f, seconds, 0f),
            RotateY = Curve.Constant(0f, seconds, 0f),
            RotateZ = Curve.Constant(0f, seconds, 0f),
            RotateW = Curve.Constant(0f, seconds, 1f),
        };

    /// <summary>
    /// Builds the two text fields the banner needs, at "Text" and "Conditions/Text"; these paths
    /// have to stay as they are for the texts to be found. It starts hidden, as a template.
    /// </summary>
    private static SceneObject Banner()
    {
        var banner = new SceneObject("banner");
        CutinRig.Child(banner.transform, "Text").sceneObject.AddComponent<Engine.UI.Text>();
        CutinRig
            .Child(CutinRig.Child(banner.transform, "Conditions"), "Text")
            .sceneObject.AddComponent<Engine.UI.Text>();
        banner.SetActive(false);
        return banner;
    }

    /// <summary>
    /// Returns how many frames passed before the staging went idle, which is 0 if it was idle
    /// already. The limit of 600 ends the loop when a staging hangs, and the range checks of the
    /// callers then fail on the count.
    /// </summary>
    private int RunUntilIdle(Func<bool> running, int limit = 600)
    {
        var frames = 0;
        while (running() && frames < limit)
        {
            rig.scene.Frames(1);
            world.Execute(CutinRig.Step);
            frames++;
        }
        return frames;
    }

    [Fact]
    public void Without_assets_the_stagings_log_and_stay_idle_with_input_left_on()
    {
        world.BeginQuestStart();
        world.BeginBossFinish();

        Assert.False(world.ExecQuestStart);
        Assert.False(world.ExecBossFinish);
        Assert.Contains("クエスト開始演出ファイルが存在しません ", logged);
        Assert.Contains("ボスとどめ演出ファイルが存在しません ", logged);
        Assert.False(rig.state.touchMachine);
    }

    [Fact]
    public void The_sweep_plays_one_to_one_and_hands_the_camera_back_at_its_end()
    {
        // An offset start, so that the camera's x shows both the player's place and the distance
        // swept: 10 + 1 after a second and 10 + 2 at the end.
        rig.player.transform.position = new Vector3(10f, 0f, 0f);
        world.RegisterQuestStart(
            new QuestStartParams
            {
                CameraAnimationCurve = Sweep(2f),
                StartObject = Banner(),
                EndFrame = 150f,
                ConditionsEndFrame = 200f,
            }
        );
        world.SetQuest(7, "灯の丘", "敵をすべて倒せ", false);
        world.BeginQuestStart();
        world.Execute(CutinRig.Step);
        Assert.False(rig.camera.enabled);

        // With the call above this makes 60 steps, one second. The tolerance of 0.05 is three
        // frames at one unit a second.
        for (var i = 1; i < 60; i++)
            world.Execute(CutinRig.Step);
        Assert.InRange(rig.camera.transform.position.x, 10.95f, 11.05f);
        // Another 62 steps make 122, just past the sweep's 120 frames. The camera is enabled again
        // and still stands at the last point of the sweep.
        for (var i = 0; i < 62; i++)
            world.Execute(CutinRig.Step);
        Assert.True(rig.camera.enabled);
        Assert.Equal(12f, rig.camera.transform.position.x, 3);

        // The 122 steps already made are added to the rest. The end is at 150 and not 200, because
        // SetQuest was told not to show the condition.
        var frames = 122 + RunUntilIdle(() => world.ExecQuestStart);
        Assert.InRange(frames, 150, 151);
        var banner = rig.canvas.Find("banner(Clone)") ?? rig.canvas.GetChild(0);
        Assert.Equal("灯の丘", banner.Find("Text").sceneObject.GetComponent<Engine.UI.Text>().text);
    }

    /// <summary>
    /// The flag alone chooses the end frame: the third row has no condition text and still ends at
    /// 200. The sweep lasts 5 s, or 300 frames, so each row ends in the middle of it.
    /// </summary>
    [Theory]
    [InlineData(true, "敵をすべて倒せ", 200)]
    [InlineData(false, "敵をすべて倒せ", 120)]
    [InlineData(true, "", 200)]
    public void A_quest_that_shows_its_condition_ends_later_and_the_camera_is_given_back_even_mid_sweep(
        bool shown,
        string condition,
        int endFrame
    )
    {
        world.RegisterQuestStart(
            new QuestStartParams
            {
                CameraAnimationCurve = Sweep(5f),
                PlayStartObjFrame = 10f,
                StartObject = Banner(),
                EndFrame = 120f,
                ConditionsEndFrame = 200f,
            }
        );
        world.SetQuest(7, "灯の丘", condition, shown);
        world.BeginQuestStart();

        var frames = RunUntilIdle(() => world.ExecQuestStart);

        Assert.InRange(frames, endFrame, endFrame + 1);
        Assert.True(rig.camera.enabled);
    }

    [Fact]
    public void A_quest_without_a_row_shows_its_id()
    {
        // Without a name the id is shown as text, and a null condition becomes an empty string.
        world.SetQuest(1001, null, null, true);
        Assert.Equal("1001", world.QuestName);
        Assert.Equal("", world.ClearConditionText);
    }

    [Fact]
    public void The_flash_outlives_the_boss_finish_by_its_start_frame()
    {
        var flash = new SceneObject("flash");
        flash.SetActive(false);
        world.RegisterBossFinish(
            new BossFinishParams
            {
                PlayFlashObjFrame = 10f,
                FlashObject = flash,
                EndFrame = 30f,
            }
        );
        world.BeginBossFinish();

        var frames = RunUntilIdle(() => world.ExecBossFinish);
        Assert.InRange(frames, 30, 31);
        // The staging ends at 30 and the flash is still on the canvas. It lasts until 30 + 10 =
        // 40.
        Assert.Equal(1, rig.canvas.childCount);
        // Only the scene advances here, without Execute, so the flash goes away by scene time even
        // after the staging is over. 13 more frames lead past 40.
        rig.scene.Frames(13);
        Assert.Equal(0, rig.canvas.childCount);
    }
}
