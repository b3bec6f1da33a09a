/*
 * Checks the rules of the gimmick manager: unique names, groups, clear targets, and when a queued
 * trigger may run. Gimmicks come from GimmickFixture, TriggerGimmick only queues a request, and
 * Steps makes the manager carry it out. Whether a gimmick runs depends on two separate things, its
 * own active flag and that of its map, and several tests set the two apart on purpose.
 */
using Affordance;
using Engine;

namespace Client.Tests.Battle.Gimmicks;

[Collection("Kernel")]
public sealed class GimmickManagerTests : IDisposable
{
    private readonly GimmickFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void A_name_registered_twice_fails_and_the_second_gimmick_is_not_listed()
    {
        fixture.Gimmick<HealHpAffordance>("Jewel", new HealHpAffordanceParameter(), 3);

        Assert.Throws<ArgumentException>(() =>
            fixture.Gimmick<HealHpAffordance>("Jewel", new HealHpAffordanceParameter(), 3)
        );
        // Both the list and the group still hold one entry, so the duplicate is refused before
        // either of them changes.
        Assert.Single(fixture.Manager.GimmickList);
        Assert.Single(fixture.Manager.FindByGroupId(3));
        // An unknown group gives null and not an empty list, so callers have to test for null
        // before they loop.
        Assert.Null(fixture.Manager.FindByGroupId(4));
    }

    [Fact]
    public void A_wrong_record_for_a_kind_is_refused_with_its_name_and_map()
    {
        var failure = Assert.Throws<InvalidCastException>(() =>
            fixture.Gimmick<WarpAffordance>("Exit", new HealHpAffordanceParameter())
        );

        Assert.Equal(
            "Invalid affordance parameter type: HealHpAffordanceParameter, name=Exit, map=Area1",
            failure.Message
        );
        // Null does not get the message with name and map. Assert.Throws matches the exact type,
        // so this case is kept apart from the invalid cast above.
        Assert.Throws<NullReferenceException>(() => fixture.Gimmick<WarpAffordance>("Exit2", null));
    }

    [Fact]
    public void Clear_targets_count_only_when_there_are_some_and_all_are_broken()
    {
        var manager = fixture.Manager;
        // With no targets the answer is false, or a stage that has none would count as cleared
        // from the start.
        Assert.False(manager.IsClearTargetKilled());
        var a = fixture.Gimmick<HurtAndDestroyAffordance>("Crate1", new HurtAndDestroyAffordanceParameter());
        var b = fixture.Gimmick<HurtAndDestroyAffordance>("Crate2", new HurtAndDestroyAffordanceParameter());
        manager.RegisterClearTargetList(a);
        manager.RegisterClearTargetList(b);

        a.ChangeStatus(BasicGimmick.GimmickStatus.BREAK);
        Assert.False(manager.IsClearTargetKilled());
        b.ChangeStatus(BasicGimmick.GimmickStatus.BREAK);
        Assert.True(manager.IsClearTargetKilled());
    }

    [Fact]
    public void A_trigger_runs_next_update_then_cools_down_for_a_second_before_it_can_run_again()
    {
        var jewel = fixture.Gimmick<HealHpAffordance>("Jewel", new HealHpAffordanceParameter());
        // HealAmount counts in ten-thousandths of the maximum, so 2500 is a quarter.
        jewel.HealAmount = 2500;
        var player = fixture.Player;
        player.Combat.SetMaxHealth(1234);
        player.Combat.SetHealth(100);

        fixture.Manager.TriggerGimmick(jewel, fixture.ActorOf(jewel), fixture.ActorOf(player));
        fixture.Steps(1);

        // 1234 x 0.25 = 308.5, truncated to 308, on top of the 100 the player had.
        Assert.Equal(408, player.Combat.Health);
        Assert.False(jewel.sceneObject.activeSelf);
        var trigger = jewel.affordance.GetTrait(GimmickAffordance.Triggerable);
        Assert.Equal(TraitState.FINISHED, trigger.State);
        // The cool-down holds the spent trigger for a second of the jewel's own steps, then sets it back.
        jewel.Execute(0.9f);
        Assert.Equal(TraitState.FINISHED, trigger.State);
        // 0.9 s was still short of the second; with 0.2 more the total is 1.1 s and the trigger is
        // ready again.
        jewel.Execute(0.2f);
        Assert.Equal(TraitState.INIT, trigger.State);
    }

    [Fact]
    public void A_trigger_waits_while_its_map_is_hidden_but_a_map_exit_runs_anyway()
    {
        // Only the area is switched off. The gimmicks placed on it keep their own active flag, so
        // what holds the warp back is its map.
        var second = GimmickFixture.Area(fixture.Context, "Area2", 2);
        second.sceneObject.SetActive(false);
        var warp = fixture.Gimmick<WarpAffordance>("Warp", new WarpAffordanceParameter(), map: second);
        var exit = fixture.Gimmick<ChangeMapAffordance>("Exit", new ChangeMapAffordanceParameter(), map: second);

        fixture.Manager.TriggerGimmick(warp, fixture.ActorOf(warp), fixture.ActorOf(fixture.Player));
        fixture.Manager.TriggerGimmick(exit, fixture.ActorOf(exit), fixture.ActorOf(fixture.Player));
        fixture.Steps(3);

        // The warp is still held as triggered after three updates, while the exit has come and
        // gone. If the exit waited for its map like the warp, the party could not get to an area
        // that is hidden until they arrive.
        Assert.True(fixture.Manager.IsTriggered(warp));
        Assert.False(fixture.Manager.IsTriggered(exit));
        Assert.Same(second, fixture.Context.MapHandler.ActiveMap);
        Assert.True(second.sceneObject.activeSelf);
        Assert.False(fixture.Map.sceneObject.activeSelf);
    }

    [Fact]
    public void Counts_test_the_gimmick_itself_while_lists_test_its_map()
    {
        // Warp is active itself on a hidden map, while Chest and Back stand on the shown one.
        var second = GimmickFixture.Area(fixture.Context, "Area2", 2);
        second.sceneObject.SetActive(false);
        fixture.Gimmick<WarpAffordance>("Warp", new WarpAffordanceParameter(), map: second);
        fixture.Gimmick<HurtAndOpenAffordance>("Chest", new HurtAndOpenAffordanceParameter());
        fixture.Gimmick<ReturnWarpAffordance>("Back", new ReturnWarpAffordanceParameter());

        // The one counted is Warp. Back cannot be it: its map is shown, so the list below would
        // then contain it.
        Assert.Equal(1, fixture.Manager.GetActiveVisitableGimmickCount());
        Assert.Empty(fixture.Manager.GetActiveVisitableGimmicks());
        Assert.Single(fixture.Manager.GetActiveTreasureGimmicks());
    }

    [Fact]
    public void A_break_without_a_sequencer_fails_and_is_tried_again()
    {
        var crate = fixture.Gimmick<HurtAndDestroyAffordance>("Crate", new HurtAndDestroyAffordanceParameter());
        // No hits are needed, so the break is attempted from the first update on.
        crate.BreakCount = 0;

        fixture.Steps(2);

        // No sequencer: the break fails, is reset and tried again; it never finishes.
        Assert.NotEqual(TraitState.FINISHED, crate.affordance.GetTrait(GimmickAffordance.Updateable).State);
        Assert.Equal(BasicGimmick.GimmickStatus.DEFAULT, crate.GetStatus());
    }

    [Fact]
    public void Showing_a_group_on_a_map_without_a_mesh_switches_it_then_reports_the_map()
    {
        // The crate is hidden and its map loses its mesh, so showing the group has something to
        // switch and then nothing to update.
        var crate = fixture.Gimmick<HurtAndDestroyAffordance>("Crate", new HurtAndDestroyAffordanceParameter(), 5);
        crate.sceneObject.SetActive(false);
        fixture.Context.NavigationMesh.Remove(fixture.Map);
        var show = new ActivateGimmickGroupOperator(new ActivateGimmickGroupOperatorParameter { GroupID = 5 });

        var failure = Assert.Throws<InvalidOperationException>(show.Enter);

        Assert.Equal("navigation mesh not found for Area1", failure.Message);
        // The gimmicks are switched before the mesh is looked up, and the exception does not undo
        // that: the crate stays shown.
        Assert.True(crate.sceneObject.activeSelf);
    }
}
