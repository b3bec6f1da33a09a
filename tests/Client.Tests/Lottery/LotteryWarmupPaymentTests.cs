/*
 * Runs LotteryWarmupState.RestoreAndQueryBalance against a fake payment implementation and checks
 * which payment calls were made, whether the warm-up went on and what the store's balance holds
 * afterwards. The fake sits in the static Payment.mPaymentImpl, so the constructor installs it and
 * disposal puts a fresh PaymentImpl back for whatever test runs next. Each case sets the fake's
 * failure codes, queues the step on a SynchronizingObject and starts it.
 */
using Client.Tests.Data;
using CorvelGameLib;
using Nemor;
using Xunit;

namespace Client.Tests.Lottery;

/// <summary>The lottery warm-up's payment step: whatever purchase is pending restored, then the balance.</summary>
public sealed class LotteryWarmupPaymentTests : StoreFixture
{
    /// <summary>
    /// A restore refused with this code ends the step as a success with no balance query, while the
    /// same code from the balance query stops the warm-up.
    /// </summary>
    private const int NotPermitted = 17214;
    private readonly FakePayment payment = new();

    public LotteryWarmupPaymentTests()
    {
        Payment.mPaymentImpl = payment;
        // The total starts at 1 + 2 = 3, so 3 afterwards means no new balance was stored; a
        // successful query gives 70 + 5 = 75.
        store.balance = new GameData.Balance(new Balance("{\"balance_charge_gem\":1,\"balance_free_gem\":2}"));
    }

    public override void Dispose()
    {
        Payment.mPaymentImpl = new PaymentImpl();
        base.Dispose();
    }

    private sealed class FakePayment : PaymentImpl
    {
        public readonly List<string> calls = [];
        /// <summary>
        /// Zero means success; any other value goes to onFailure as its code.
        /// </summary>
        public int restoreFailure;
        public int balanceFailure;

        public override void confirmPurchaseTransaction(Action<bool>? onSuccess, Action<int, string?>? onFailure)
        {
            calls.Add("confirm");
            onSuccess?.Invoke(true);
        }

        public override void restoreOrder(Action? onSuccess, Action<int, string?>? onFailure)
        {
            calls.Add("restore");
            if (restoreFailure != 0)
                onFailure?.Invoke(restoreFailure, "refused");
            else
                onSuccess?.Invoke();
        }

        public override void queryBalance(int days, Action<Balance>? onSuccess, Action<int, string?>? onFailure)
        {
            calls.Add("balance " + days);
            if (balanceFailure != 0)
                onFailure?.Invoke(balanceFailure, "refused");
            else
                onSuccess?.Invoke(new Balance("{\"balance_charge_gem\":70,\"balance_free_gem\":5}"));
        }
    }

    [Theory]
    // restore failure, balance failure, calls, warm-up goes on, failure code, gems after
    [InlineData(0, 0, "restore,balance -1", true, 0, 75)]
    [InlineData(NotPermitted, 0, "restore", true, 0, 3)]
    [InlineData(18000, 0, "restore", false, 18000, 3)]
    [InlineData(0, NotPermitted, "restore,balance -1", false, NotPermitted, 3)]
    public void A_device_not_permitted_to_pay_skips_the_balance_and_goes_on_while_other_failures_stop(
        int restoreFailure,
        int balanceFailure,
        string calls,
        bool goesOn,
        int failure,
        int gems
    )
    {
        payment.restoreFailure = restoreFailure;
        payment.balanceFailure = balanceFailure;
        var finished = false;
        var failed = 0;
        var so = new SynchronizingObject(() => finished = true);

        LotteryWarmupState.RestoreAndQueryBalance(so, (code, _) => failed = code);
        // The fake answers inside each call, so the outcome can be checked as soon as Start
        // returns.
        so.Start();

        Assert.Equal(calls, string.Join(",", payment.calls));
        Assert.Equal((goesOn, failure, gems), (finished, failed, store.balance.total));
    }
}
