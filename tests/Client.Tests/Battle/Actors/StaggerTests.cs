/*
 * Checks how an enemy's stagger and hit stiffness behave through its combat component: the tuning
 * it starts with, how long a stagger lasts, and what stays switched off until it ends. Every test
 * builds its own enemy through the fixture, which is disposed after the test.
 */
namespace Client.Tests.Battle.Actors;

[Collection("Kernel")]
public sealed class StaggerTests : IDisposable
{
    private readonly ActorFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    // The standard motions and a stagger motion of a second, longer than the enemy's half-second default stagger.
    private static ClipDriver Clips() => ActorFixture.StandardClips().With("stagger", 1f);

    [Fact]
    public void An_enemy_takes_its_rows_stagger_tuning()
    {
        var stagger = fixture.Enemy("Foe").Combat.Stagger;

        Assert.Equal((10f, 5f, 100f, 30), (stagger.Base, stagger.CureTime, stagger.Max, stagger.StiffFrameMax));
    }

    [Fact]
    public void A_stagger_plays_its_motion_for_at_least_its_length_and_holds_the_tree_until_it_ends()
    {
        var enemy = fixture.Enemy("Foe", clips: Clips());
        var combat = enemy.Combat;

        combat.StartStagger(-1);

        Assert.True(enemy.Animation.IsPlaying("stagger"));
        // The one-second motion outlasts the default stagger, so the stiff time becomes 1 and not
        // 0.5.
        Assert.Equal(1f, combat.Stagger.StiffTime, 3);
        Assert.False(enemy.BehaviourComponent.Enabled || enemy.Locomotor.IsEnabled);
        combat.EndStagger();
        Assert.True(enemy.BehaviourComponent.Enabled && enemy.Locomotor.IsEnabled);
    }

    [Fact]
    public void A_hit_during_a_stagger_stiffens_for_the_rest_of_its_motion_without_the_base_stiffness()
    {
        var enemy = fixture.Enemy("Foe", clips: Clips());
        var combat = enemy.Combat;

        combat.SetStiffDamage(6f);
        Assert.Equal((enemy.GetBaseDamageStiff() + 6f) * ActorFixture.Step, combat.StiffDamage, 4);
        combat.StartStagger(-1);
        combat.SetStiffDamage(6f);
        // No frame has run since the stagger began, so its whole second is still to come: 6 frames
        // plus 1 second, with the base stiffness left out.
        Assert.Equal(6f * ActorFixture.Step + 1f, combat.StiffDamage, 3);
    }
}
