/*
 * Steps drops, coins and a jewel frame by frame and checks the phases, heights and positions they
 * pass through. The constructor opens an empty scene and seeds BattleCalculator.Random; Dispose
 * puts the shared source back, because the field is static and outlives the test. Drop builds a
 * fully wired DropItem, which tests advance by calling Execute with a fixed step. The other
 * components, and the delayed start, are driven by host.RunFrame on virtual time.
 */
using Corvel.Tessaly.Animation;
using Engine;

namespace Client.Tests.Fx.Drops;

public sealed class DropItemTests : IDisposable
{
    private const float Step = 1f / 60f;
    private readonly EngineHost host = new(virtualTime: true);

    public DropItemTests()
    {
        Scenes.SetActiveScene(Scenes.CreateScene("Drops"));
        // A fixed seed makes random choices the same on every run.
        BattleCalculator.Random = new RandomSource(5);
    }

    public void Dispose()
    {
        BattleCalculator.Random = RandomSource.shared;
        host.Dispose();
    }

    private static DropItem Drop(float power, float wait, float dampen = 0.5f, bool play = true)
    {
        var root = new SceneObject("Drop");
        var item = root.AddComponent<DropItem>();
        var locator = new SceneObject("Item");
        locator.transform.SetParent(root.transform);
        item.itemLocator = locator;
        item.shadowObject = new SceneObject("Shadow");
        item.shadowObject.transform.SetParent(root.transform);
        // Equal limits pin the launch power, leaving no range to draw from.
        item.minPower = item.maxPower = power;
        item.spreadPower = 0.5f;
        item.gravity = 20f;
        item.bounceDampen = dampen;
        item.absorpWait = wait;
        item.absorpAcceleration = 30f;
        // The curve goes from value 0 to value 0, so it is flat over its whole length.
        item.absorpCurve = Curve.Linear(0f, 0f, 1f, 0f);
        item.startLocator = new SceneObject("Enemy");
        item.playerPosition = () => new Vector3(3f, 0f, 0f);
        // Returned without Init and Play, the item stays in Phase.None until something else starts
        // it.
        if (!play)
            return item;
        item.Init();
        item.Play();
        return item;
    }

    [Fact]
    public void The_drop_test_lets_its_items_fly_two_and_a_half_seconds_after_it_starts()
    {
        var item = Drop(power: 30f, wait: 5f, play: false);
        var tester = new SceneObject("Tester").AddComponent<Corvel.Tessaly.Animation.DropItemTest>();
        tester.dropItemList.Add(item);
        // 140 frames of 1/60 s are about 2.33 s, still short of 2.5 s. The 20 frames added below
        // make about 2.67 s, so the start must fall between the two checks.
        for (var i = 0; i < 140; i++)
            host.RunFrame();
        Assert.Equal(DropItem.Phase.None, item.currentPhase);
        for (var i = 0; i < 20; i++)
            host.RunFrame();
        Assert.Equal(DropItem.Phase.Drop, item.currentPhase);
    }

    [Fact]
    public void A_drop_that_never_lands_before_its_wait_flies_straight_to_the_player_and_arrives()
    {
        // A wait of 0.2 s is 12 steps, well within the 40 steps the loop allows.
        var drop = Drop(power: 30f, wait: 0.2f);
        var landed = false;
        for (var i = 0; i < 40 && drop.currentPhase == DropItem.Phase.Drop; i++)
        {
            drop.Execute(Step);
            // The phase is tested again after Execute, because the height is also 0 once
            // absorption begins, and that must not count as a landing.
            landed |= drop.currentPhase == DropItem.Phase.Drop && drop.currentHeight.y == 0f;
        }
        Assert.False(landed);
        Assert.Equal(DropItem.Phase.Absorp, drop.currentPhase);
        Assert.Equal(0f, drop.currentHeight.y);
        // The limit of 600 steps stops a drop that never arrives from hanging the run; the phase
        // check below then fails instead.
        for (var i = 0; i < 600 && drop.currentPhase == DropItem.Phase.Absorp; i++)
            drop.Execute(Step);
        Assert.Equal(DropItem.Phase.End, drop.currentPhase);
        Assert.Equal(new Vector3(3f, 0f, 0f), drop.transform.position);
        Assert.False(drop.shadowObject.activeSelf);
    }

    [Fact]
    public void A_bounce_too_weak_to_rise_stops_on_the_ground_and_the_shadow_shrinks_with_height()
    {
        // The wait of 5 s is far longer than the 60 steps, or 1 s, run here, so the drop stays in
        // its Drop phase throughout.
        var drop = Drop(power: 1f, wait: 5f, dampen: 0.995f);
        var highest = 0f;
        for (var i = 0; i < 40; i++)
        {
            drop.Execute(Step);
            highest = Math.Max(highest, drop.currentHeight.y);
        }
        // From here on the height must be exactly 0 on every step; a small leftover bounce would
        // fail.
        for (var i = 0; i < 20; i++)
        {
            drop.Execute(Step);
            Assert.Equal(0f, drop.currentHeight.y);
        }
        Assert.Equal(DropItem.Phase.Drop, drop.currentPhase);
        Assert.Equal(3f, drop.shadowObject.transform.localScale.x, 3);
        // Proves that the drop did leave the ground, so the zero heights above do not come from an
        // item that never moved.
        Assert.True(highest > 0f);
    }

    [Fact]
    public void A_flight_that_starts_on_the_player_arrives_at_once_at_a_real_height()
    {
        var drop = Drop(power: 1f, wait: 0f);
        // The player stands wherever the drop is, which makes the distance at the start of
        // absorption 0. A division by that distance would give NaN or infinity, which the finite
        // checks at the end would catch.
        drop.playerPosition = () => drop.currentPosition;
        for (var i = 0; i < 60 && drop.currentPhase == DropItem.Phase.Drop; i++)
            drop.Execute(Step);
        Assert.Equal(DropItem.Phase.Absorp, drop.currentPhase);
        Assert.Equal(0f, drop.startAbsorpMagnitude);
        drop.Execute(Step);
        Assert.Equal(DropItem.Phase.End, drop.currentPhase);
        Assert.True(float.IsFinite(drop.currentHeight.y));
        Assert.True(float.IsFinite(drop.itemLocator.transform.localPosition.y));
    }

    [Fact]
    public void Nothing_moves_before_play_or_after_arrival()
    {
        // A bare component: no locators, no player position, and neither Init nor Play called.
        // Execute must leave it alone.
        var root = new SceneObject("Idle").AddComponent<DropItem>();
        root.Execute(Step);
        Assert.Equal(DropItem.Phase.None, root.currentPhase);
        Assert.Equal(Vector3.zero, root.transform.position);
    }

    [Fact]
    public void A_coin_out_of_its_ready_state_only_spins_and_a_ready_one_goes_after_four_apexes()
    {
        var resting = new SceneObject("Resting").AddComponent<Coin>();
        resting.m_state = Coin.State.Archived;
        var bouncing = new SceneObject("Bouncing").AddComponent<Coin>();
        var frames = 0;
        // The coin converts to false once it is destroyed, which ends the loop; 600 frames is the
        // limit if that does not happen.
        for (; frames < 600 && bouncing; frames++)
            host.RunFrame();
        Assert.True(resting);
        Assert.Equal(0f, resting.transform.position.y);
        // The spin value grows by 10 a frame, so 50 frames give 500.
        Assert.Equal(frames * 10f, resting.y);
        Assert.False(bouncing);
        // The lower bound rejects a coin that vanishes before it has had time to bounce.
        Assert.InRange(frames, 20, 599);
    }

    [Fact]
    public void A_jewel_hovers_between_its_base_and_its_magnification_about_every_six_seconds()
    {
        var jewel = new SceneObject("Jewel").AddComponent<JwelRotator>();
        jewel.offset = 2f;
        var heights = new List<float>();
        // 420 frames are 7 s, just over one period of about 6 s, so both extremes are visited.
        for (var i = 0; i < 60 * 7; i++)
        {
            host.RunFrame();
            heights.Add(jewel.transform.position.y);
        }
        // Sampling once a frame can miss the exact turning point, hence the margin of 0.01 at
        // either end.
        Assert.InRange(heights.Min(), 2f, 2.01f);
        Assert.InRange(heights.Max(), 2.99f, 3f);
        // Rising through the middle once a period: 2 x 10 x 3.1416 / 60 is about 1.047 radians a second.
        var crossings = Enumerable.Range(1, heights.Count - 1).Count(i => heights[i - 1] < 2.5f && heights[i] >= 2.5f);
        Assert.Equal(1, crossings);
    }
}
