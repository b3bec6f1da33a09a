/*
 * Checks the battle screen's small parts against the kernel's clock and against plain scene
 * objects. The balloon and log line are run through game frames with the game stopped and then
 * running, the clock through its formatter and one real frame, and the target panel through direct
 * calls. The kernel's time object is shared state, which the tests set before running the frames
 * that read it.
 */
using Client.Tests.Core;
using Engine;
using Engine.UI;

namespace Client.Tests.Battle.Hud;

/// <summary>The early battle screen's parts: log lines and balloon on game time, the clock, the target panel.</summary>
[Collection("Kernel")]
public sealed class PrototypeHudTests : GameTimeHudTests
{
    [Fact]
    public void A_balloon_and_a_log_line_wait_while_the_game_is_stopped_and_go_when_it_runs()
    {
        var balloon = new SceneObject("Balloon").AddComponent<BattleMessage>();
        balloon.PlayMessage("行くよ！", 0.2f, 0f, 1f, 1, null);
        var log = new SceneObject("Log", typeof(RectTransform));
        var template = new SceneObject("BattleLog", typeof(RectTransform));
        template.transform.SetParent(log.transform, false);
        template.AddComponent<Nemor.BattleLog>();
        // The template stays inactive, so the activeSelf filter below finds only the line made
        // from it by Reserve.
        template.SetActive(false);
        log.AddComponent<Nemor.BattleLogManager>();
        Nemor.BattleLogManager.Reserve("HPが回復した");
        var line = log.GetComponentsInChildren<Nemor.BattleLog>().Single(l => l.sceneObject.activeSelf);

        Kernel.I.Time.IsStopGame = true;
        // The same 200 frames that finish both parts once the game runs must leave them untouched
        // here, which shows that stopped frames add nothing to their time.
        GameFrames(200);
        Assert.True(balloon.IsActive);
        Assert.True(line != null && !line.IsEnd());

        Kernel.I.Time.IsStopGame = false;
        GameFrames(200);
        Assert.False(balloon.IsActive);
        // The finished line is destroyed, and the engine's equality reports a destroyed component
        // as null.
        Assert.True(line == null);
        // The finished line gave up its place: the next one takes the top slot.
        Nemor.BattleLogManager.Reserve("MPが回復した");
        var next = log.GetComponentsInChildren<Nemor.BattleLog>().Single(l => l.sceneObject.activeSelf);
        Assert.Equal(
            ((RectTransform)template.transform).anchoredPosition,
            ((RectTransform)next.transform).anchoredPosition
        );
    }

    [Theory]
    [InlineData(1, 5, "01:05")]
    [InlineData(0, 0, "00:00")]
    [InlineData(10, 0, "10:00")]
    [InlineData(100, 0, "100:00")]
    public void The_clock_gives_each_one_digit_number_a_leading_zero(int minutes, int seconds, string shown) =>
        Assert.Equal(shown, TimeLimit.Format(minutes, seconds));

    [Fact]
    public void The_clock_writes_the_time_left_into_its_child_after_the_frame()
    {
        var clock = new SceneObject("TimeLimit");
        // Kept inactive until the child text and the component are both in place, so the clock
        // first becomes active with its text already under it.
        clock.SetActive(false);
        var text = new SceneObject("Time").AddComponent<Text>();
        text.transform.SetParent(clock.transform, false);
        clock.AddComponent<TimeLimit>();
        clock.SetActive(true);
        Kernel.I.Time.InitTimeLimit(1, 5);

        scene.Frames(1);

        Assert.Equal("01:05", text.text);
    }

    [Fact]
    public void The_target_panel_shows_the_named_icon_and_the_boss_badge_only_for_a_boss()
    {
        var panel = new SceneObject("Target").AddComponent<TargetEnemyParts>();
        panel.Icon = new SceneObject("Icon").AddComponent<ImageChangerParts>();
        panel.boss = new SceneObject("Boss").AddComponent<Image>();
        panel.AddImage("golem", new SceneObject("golem").AddComponent<Image>());
        panel.AddImage("wyrm", new SceneObject("wyrm").AddComponent<Image>());

        panel.ChangeIconImage("wyrm", true);
        Assert.StartsWith("wyrm", panel.Icon.Current.name);
        Assert.True(panel.boss.sceneObject.activeSelf);

        panel.ChangeIconImage("golem", false);
        Assert.StartsWith("golem", panel.Icon.Current.name);
        Assert.False(panel.boss.sceneObject.activeSelf);

        // This panel has no boss badge and was given no images, yet a boss call must still work.
        // The wyrm comes from the Icon it shares with the first panel, which was last showing the
        // golem.
        var plain = new SceneObject("Plain").AddComponent<TargetEnemyParts>();
        plain.Icon = panel.Icon;
        plain.ChangeIconImage("wyrm", true);
        Assert.StartsWith("wyrm", plain.Icon.Current.name);
    }
}
