/*
 * Joins two waits, the balance query and a minimum delay, and opens the continue offer when both
 * are done. An answer after 0.4 s still opens the offer at 1.5 s, while one after 2 s opens it at
 * 2 s. A failed query leaves for the warm-up error dialog, whose OK enters this state again.
 */
using Engine;

namespace Nemor;

/// <summary>Refreshes the gem balance and waits at least 1.5 s before the offer opens.</summary>
public partial class BattleOnlineContinueWarmupState
{
    public const float MinimumWait = 1.5f;
    private const int AllDays = -1;

    public SynchronizingObject Sync;

    public override void OnStateEnter(BattleOnlineContinueWarmupStateParameter parameter)
    {
        this.parameter = parameter;
        var gem = new SynchronizingObject.Semaphore("gem");
        var wait = new SynchronizingObject.Semaphore("wait");
        Sync = new SynchronizingObject(() =>
            BattleOnlineContinueTopStateTransition.Transite(new BattleOnlineContinueTopStateParameter(parameter))
        );
        Sync.Add(gem, wait);
        // The callbacks hold this local because OnStateExit sets Sync to null: a timer that fires
        // after the state was left still has an object to work on.
        var join = Sync;
        CorvelGameLib.Payment.queryBalance(
            balance =>
            {
                ContinueBalance.Store(balance);
                if (parameter.UI?.BattleContinueUIView?.view is { } offer && offer)
                    offer.viewModel.gem = (int)ContinueBalance.Total;
                join.Remove(gem);
            },
            (code, message) =>
            {
                FatalErrorStateTransitionExtends.GamelibErrorMessage(code, message, out var title, out var text);
                // The gem semaphore is not removed here, so the timer running out later does not
                // open the offer over the error dialog.
                BattleOnlineContinueWarmupErrorStateTransition.Transite(
                    new BattleOnlineContinueWarmupErrorStateParameter(parameter, title, text)
                );
            },
            AllDays
        );
        Kernel.I.DoOnce(MinimumWait, () => join.Remove(wait));
        // Started only after both semaphores are in and both waits are under way.
        Sync.Start();
    }

    public override void OnStateExit()
    {
        Sync = null;
        parameter = null;
    }
}
