/*
 * Drives a BattleUIView by hand, passing chosen time steps to Execute, and checks when a reserved
 * lock-on target becomes the shown one. A pending reservation gains no time until Resume has been
 * called, so the timing tests depend on that call. Each test builds its view in its own HudWorld.
 */
using Engine;
using ClassType = Nemor.ViewModel.ViewModel.ClassType;

namespace Client.Tests.Battle.Hud;

public sealed class LockOnTests : IDisposable
{
    private readonly HudWorld world = new();

    public void Dispose() => world.Dispose();

    private static void Reserve(BattleUIView view, uint id) =>
        view.ReserveTargetLockOn(id, "影", "en001", false, [], [], [], 1f, ClassType.INVALID);

    [Fact]
    public void A_reserved_target_shows_after_half_a_second_and_a_second_reservation_starts_the_wait_again()
    {
        var view = world.Add<BattleUIView>("Cockpit");
        view.battleCockpitEnemy = world.Add<BattleCockpitEnemy>("Enemy");
        view.Resume();
        Reserve(view, 7);
        view.Execute(0.3f);
        Reserve(view, 8);
        // The steps now total 0.6 s, yet nothing shows: target 8 has waited only 0.3 s. The next
        // 0.25 s brings it to 0.55 s, past the half second.
        view.Execute(0.3f);
        Assert.Equal(0u, view.ShowingId);
        view.Execute(0.25f);
        Assert.Equal(8u, view.ShowingId);
    }

    [Fact]
    public void A_pending_lock_on_waits_while_paused_and_the_shown_enemy_is_not_reserved_again()
    {
        var view = world.Add<BattleUIView>("Cockpit");
        view.battleCockpitEnemy = world.Add<BattleCockpitEnemy>("Enemy");
        view.targetLock = world.Object("Lock", view.sceneObject);
        Reserve(view, 7);
        view.Execute(1f);
        Assert.Equal(0u, view.ShowingId);
        view.Resume();
        view.Execute(0.6f);
        Assert.Equal((7u, Vector3.one), (view.ShowingId, view.targetLock.transform.localScale));
        view.SetTargetLockOff();
        Reserve(view, 7);
        view.Execute(1f);
        // Id 7 is still the shown enemy, so reserving it starts no new wait and the lock stays at
        // zero scale.
        Assert.Equal(Vector3.zero, view.targetLock.transform.localScale);
    }

    [Fact]
    public void Sliding_out_a_cockpit_that_is_not_in_does_not_finish()
    {
        var view = world.Add<BattleUIView>("Cockpit");
        view.battleCockpitEnemy = world.Add<BattleCockpitEnemy>("Enemy");
        var finished = false;
        view.ContaintsOut(() => finished = true);
        Assert.False(finished);
    }
}
