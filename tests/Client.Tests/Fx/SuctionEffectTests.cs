/*
 * Drives healing orbs by hand, calling Move with a fixed step in place of running frames, and
 * checks flight time, step length and who is healed. Init gives an orb its start, the character it
 * heals and the amount; health changes only once the flight ends. The random source is shared and
 * static, so it is seeded before each test and put back in Dispose.
 */
using Client.Tests.Battle.Combat.Effects;
using Engine;

namespace Client.Tests.Fx;

[Collection("Kernel")]
public sealed class SuctionEffectTests : IDisposable
{
    private readonly LiveCharacter live = new();

    public SuctionEffectTests() => BattleCalculator.Random = new RandomSource(3);

    public void Dispose()
    {
        BattleCalculator.Random = RandomSource.shared;
        live.Dispose();
    }

    [Fact]
    public void An_orb_starting_at_its_target_still_flies_its_thirty_updates_and_heals_a_whole_number()
    {
        live.Combat.SetHealth(100);
        var orb = new SceneObject("Orb").AddComponent<SuctionEffect>();
        orb.Init(live.Combat.transform.position + new Vector3(0.2f, 0f, 0f), live.Combat, 12.9f, null);
        Assert.InRange(orb.speed.magnitude, 0f, 0.1f);

        // Though it starts only 0.2 away, the orb must still be flying after 29 updates with no
        // health given yet.
        for (var i = 0; i < 29; i++)
            orb.Move(LiveCharacter.Step);
        Assert.False(orb.IsEnd());
        Assert.Equal(100, live.Combat.Health);
        for (var i = 0; i < 30 && !orb.IsEnd(); i++)
            orb.Move(LiveCharacter.Step);
        Assert.True(orb.IsEnd());
        // The fraction is cut off, not rounded: 12.9 heals 12, so 100 becomes 112.
        Assert.Equal(112, live.Combat.Health);
    }

    [Fact]
    public void An_orb_never_moves_more_than_its_largest_step_per_update()
    {
        var orb = new SceneObject("Orb").AddComponent<SuctionEffect>();
        orb.Init(new Vector3(40f, 0f, 40f), live.Combat, 1f, null);
        for (var i = 0; i < 120; i++)
        {
            var before = orb.transform.position;
            orb.Move(LiveCharacter.Step);
            // maxSpeed is a distance per update, not per second, so it is compared without the
            // time step; 1e-4 allows for float error.
            Assert.True(Vector3.Distance(before, orb.transform.position) <= orb.maxSpeed + 1e-4f);
        }
    }

    [Fact]
    public void A_drain_by_a_party_member_flies_to_the_controlled_player_and_heals_the_member()
    {
        // The two characters stand about 70 units apart, so an orb ending within 1.5 of the origin
        // must have flown to live.Combat, while the 5 health goes to live.Form: 10 + 5 = 15.
        live.Combat.transform.position = Vector3.zero;
        live.Form.transform.position = new Vector3(50f, 0f, 50f);
        live.Form.SetHealth(10);
        var orb = new SceneObject("Orb").AddComponent<SuctionEffect>();
        orb.Init(new Vector3(0.2f, 0f, 0f), live.Form, 5f, null);

        for (var i = 0; i < 60 && !orb.IsEnd(); i++)
            orb.Move(LiveCharacter.Step);

        Assert.True(orb.IsEnd());
        Assert.InRange(orb.transform.position.magnitude, 0f, 1.5f);
        Assert.Equal(15, live.Form.Health);
    }
}
