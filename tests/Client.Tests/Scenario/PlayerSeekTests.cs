/*
 * Seeks a player whose script throws on its first call and checks that the failure goes to the
 * player's error callback.
 */
using Velloq;
using static Client.Tests.Scenario.Nodes;

namespace Client.Tests.Scenario;

/// <summary>The story player's seek to a scene, which runs the script ahead within one call.</summary>
public sealed class PlayerSeekTests
{
    [Fact]
    public void A_script_that_fails_during_the_seek_takes_the_error_route_and_leaves_the_player_not_stood_by()
    {
        var story = new StoryFixture();
        var broken = new Probe("broken") { Otherwise = _ => throw new InvalidOperationException("no such locator") };
        story.Env.Register(broken);
        var vm = new VelloqVirtualMachine { env = story.Env };
        // The script is spawned before the seek, so that Seek has something to run into the
        // failure.
        vm.Spawn<ScenarioState>(Seq(Call("broken")), story.Env, 0.016f, null);
        var failures = new List<Exception>();
        var player = Nemor.ScenarioPlayer.CreateInstance(UIViewPriority.Background, failures.Add, false);
        player.scenarioEntry = new ScenarioAssetLoader.Entry { Env = story.Env, Runtime = vm };

        // The exception does not escape: Seek returns false and hands the exception once to the
        // callback given at creation.
        Assert.False(player.Seek("later"));

        Assert.Equal("no such locator", Assert.Single(failures).Message);
        Assert.False(player.isStandby);
    }
}
