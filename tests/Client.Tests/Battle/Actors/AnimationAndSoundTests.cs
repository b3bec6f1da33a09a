/*
 * Tests how the animation component follows one motion with the next, and in which order the sound
 * bank runs its delayed actions. Run steps a single character's own time and animation without the
 * managers, so the step counts translate directly into clip time at sixty steps a second.
 */
namespace Client.Tests.Battle.Actors;

[Collection("Kernel")]
public sealed class AnimationAndSoundTests : IDisposable
{
    private readonly ActorFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// The character's delta time is updated before its animation in each step, as the kernel clock
    /// is before both.
    /// </summary>
    private static void Run(BasicCharacter character, int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            Kernel.I.Time.UpdateDeltaTime(ActorFixture.Step);
            character.UpdateDeltaTime(ActorFixture.Step);
            character.ExecuteAnimation(ActorFixture.Step);
        }
    }

    [Fact]
    public void A_reserved_motion_follows_and_a_reservation_before_play_is_lost()
    {
        var enemy = fixture.Enemy("Slime");
        var animation = enemy.Animation;

        animation.Play("knockdown_begin", 0, 0);
        animation.ReserveNextAnimeName("knockdown_loop");
        // The clip lasts 0.5 s, or 30 steps; the extra one carries it past its end.
        Run(enemy, 31);
        Assert.Equal("knockdown_loop", animation.GetNowPlayingAnimeName());

        // Play discards this reservation, so the knockback falls back to idle when it ends.
        animation.ReserveNextAnimeName("knockdown_loop");
        animation.Play("knockback", 0, 0);
        Run(enemy, 31);
        Assert.Equal("idle", animation.GetNowPlayingAnimeName());
    }

    [Fact]
    public void An_ended_dead_motion_stays_and_the_clip_length_is_given()
    {
        var enemy = fixture.Enemy("Slime");
        enemy.Animation.Play("dead", 0, 0);
        Assert.Equal(1f, enemy.Animation.GetPlayingAnimeTime(), 4);

        // Ninety steps are 1.5 s, well past the one-second clip, yet no idle follows.
        Run(enemy, 90);

        Assert.Equal("dead", enemy.Animation.GetNowPlayingAnimeName());
    }

    [Fact]
    public void A_player_fidgets_after_five_seconds_of_idling_when_it_can()
    {
        // Only the first player gets fidget clips; the second has the standard set and is not
        // controlled either.
        var clips = ActorFixture.StandardClips().With("idle_action1", 1f).With("idle_action2", 1f);
        var player = fixture.Player("Hero", clips: clips);
        var plain = fixture.Player("Plain", controlled: false);

        // 301 steps go just over five seconds. Either fidget may be chosen, so only the common
        // prefix is checked.
        Run(player, 301);
        Run(plain, 301);

        Assert.StartsWith("idle_action", player.Animation.GetNowPlayingAnimeName());
        Assert.Equal("idle", plain.Animation.GetNowPlayingAnimeName());
    }

    /// <summary>
    /// The object has no MotionComponent, so this passes if Play and Execute return without
    /// throwing.
    /// </summary>
    [Fact]
    public void Without_a_motion_player_play_only_logs()
    {
        var obj = new Engine.SceneObject("Bare");
        var animation = obj.AddComponent<AnimationComponent>();
        animation.Init(true);

        animation.Play("idle", 0, 0);
        animation.Execute();

        Assert.False(animation.IsPlaying());
    }

    [Fact]
    public void Delayed_sounds_run_once_below_zero_the_last_queued_first()
    {
        var bank = new Engine.SceneObject("Bank").AddComponent<SoundBankComponent>();
        var ran = new List<string>();
        bank.AddDelay(0.05f, () => ran.Add("first"));
        bank.AddDelay(0.05f, () => ran.Add("second"));
        // One step brings this delay to exactly zero, which is not yet below it, so it runs on the
        // second step. The two delays of 0.05 s are three steps long and have both run by the
        // fourth.
        bank.AddDelay(ActorFixture.Step, () => ran.Add("exact"));

        bank.UpdateDelay(ActorFixture.Step);
        Assert.Empty(ran);
        bank.UpdateDelay(ActorFixture.Step);
        Assert.Equal(["exact"], ran);
        bank.UpdateDelay(ActorFixture.Step);
        bank.UpdateDelay(ActorFixture.Step);
        Assert.Equal(["exact", "second", "first"], ran);
    }
}
