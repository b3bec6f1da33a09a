/*
 * Pins down the order and completion rules of StateWarmupHelper. Steps are registered as callbacks
 * that receive a SynchronizingObject; Execute runs them in turn, and a step that adds a token to
 * that object holds back the next one until the token is removed. The finish callback runs after
 * the last step, unless storing the game data reports an error.
 */
using Xunit;

namespace Client.Tests.Game;

public sealed class StateWarmupHelperTests
{
    [Fact]
    public void Queued_steps_run_first_then_the_named_slots_in_their_fixed_order_each_once()
    {
        var ran = new List<string>();
        var finished = 0;
        var helper = new StateWarmupHelper(() => finished++);
        // The same delegate is queued twice and null once, yet "queued" is expected a single time:
        // duplicates and null are dropped.
        Action<SynchronizingObject> queued = _ => ran.Add("queued");
        // The slots are filled in an order other than the expected one, so the run order cannot
        // come from the order of these calls.
        helper.SetOnLoadAssets(_ => ran.Add("assets"));
        helper.SetOnRequestGamelibAPI(_ => ran.Add("gamelib"));
        // A null result means the data was stored without error, so "fatal" must not appear in the
        // list.
        helper.SetOnStoreGameData(() => null, _ => ran.Add("fatal"));
        helper.SetOnRequestAPI(_ => ran.Add("api"));
        helper.SetOnLoadMaster(_ => ran.Add("masters"));
        helper.EnqueueRequest(queued);
        helper.EnqueueRequest(queued);
        helper.EnqueueRequest(null);

        helper.Execute();

        Assert.Equal(["queued", "masters", "api", "gamelib", "assets"], ran);
        Assert.Equal(1, finished);
        Assert.False(helper.isBusy);
    }

    [Fact]
    public void A_step_waits_for_its_join_and_a_second_execute_while_busy_does_nothing()
    {
        SynchronizingObject pending = null;
        var token = new object();
        var ran = new List<string>();
        var helper = new StateWarmupHelper(() => ran.Add("done"));
        helper.SetOnLoadMaster(so =>
        {
            // The token has to be added before the step returns, or the helper would see nothing
            // to wait for and go on.
            so.Add(token);
            pending = so;
            ran.Add("masters");
        });
        helper.SetOnLoadAssets(_ => ran.Add("assets"));

        helper.Execute();
        helper.Execute();
        Assert.Equal(["masters"], ran);
        Assert.True(helper.isBusy);

        // Removing the last token resumes the run within this call, so the remaining step and the
        // finish have already happened at the next line.
        pending.Remove(token);
        Assert.Equal(["masters", "assets", "done"], ran);

        // After a finished run the slots are still set, so Execute starts over; it stops at the
        // masters again because that step adds its token anew.
        helper.Execute();
        Assert.Equal(["masters", "assets", "done", "masters"], ran);
    }

    [Fact]
    public void A_store_error_goes_to_the_fatal_route_and_stops_the_run()
    {
        var error = new InvalidOperationException("stored badly");
        Exception reported = null;
        var finished = false;
        var helper = new StateWarmupHelper(() => finished = true);
        helper.SetOnStoreGameData(() => error, e => reported = e);
        var assets = false;
        helper.SetOnLoadAssets(_ => assets = true);

        helper.Execute();

        Assert.Same(error, reported);
        Assert.False(assets);
        Assert.False(finished);
        // The run never finishes after a store error, so the helper stays busy, and Execute does
        // nothing while it is busy.
        Assert.True(helper.isBusy);
    }

    [Fact]
    public void Nothing_to_run_finishes_at_once()
    {
        var finished = 0;
        var helper = new StateWarmupHelper(() => finished++);
        helper.Execute();
        Assert.Equal(1, finished);
        Assert.False(helper.isBusy);
    }
}
