/*
 * Presses the story player's auto button and checks the Env it changes together with the
 * application's sleep timeout. The player reaches the fixture's Env through its scenarioEntry, so
 * that is set before a press. The timeout is static and outlives a test, so it is reset both
 * before and after each one.
 */
using Engine;

namespace Client.Tests.Scenario;

/// <summary>The story player's auto button: the level it steps to and whether the screen may sleep meanwhile.</summary>
public sealed class PlayerAutoTests : IDisposable
{
    readonly StoryFixture story = new();
    readonly Nemor.ScenarioPlayer player = Nemor.ScenarioPlayer.CreateInstance(UIViewPriority.Background, null, false);

    public PlayerAutoTests()
    {
        player.scenarioEntry = new ScenarioAssetLoader.Entry { Env = story.Env };
        Application.sleepTimeout = Application.SystemSetting;
    }

    public void Dispose() => Application.sleepTimeout = Application.SystemSetting;

    [Fact]
    public void Auto_cycles_through_its_levels_and_keeps_the_screen_awake_while_it_reads_on()
    {
        var seen = new List<(int, bool, int)>();
        for (var press = 0; press < 4; press++)
        {
            player.OnSwitchAuto();
            seen.Add((story.Env.auto_speed, story.Env.auto, Application.sleepTimeout));
        }

        // The fourth press gives the same state as the first, which shows that the levels wrap
        // around after off.
        Assert.Equal(
            [
                (1, true, Application.NeverSleep),
                (2, true, Application.NeverSleep),
                (0, false, Application.SystemSetting),
                (1, true, Application.NeverSleep),
            ],
            seen
        );
    }

    [Fact]
    public void A_player_left_with_auto_on_gives_the_screen_its_sleep_back()
    {
        player.OnSwitchAuto();
        // Destroyed while auto is still on, so the reset must come from the player's teardown and
        // not from another press.
        player.Destroy();

        Assert.Equal(Application.SystemSetting, Application.sleepTimeout);
    }
}
