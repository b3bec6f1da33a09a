using Client.Tests.Data;
using CorvelGameLib;
using Nemor;
using Xunit;

namespace Client.Tests.Lottery;

/// <summary>The lottery warm-up's payment step: a pending order restored when there is one, then the balance.</summary>
public sealed class LotteryWarmupPaymentTests : StoreFixture
{
    private const int NotPermitted = 17214;
    private readonly FakePayment payment = new();

    public LotteryWarmupPaymentTests()
    {
        Payment.mPaymentImpl = payment;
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
        public bool unfinished;
        public int restoreFailure;
        public int balanceFailure;

        public override void confirmPurchaseTransaction(Action<bool>? onSuccess, Action<int, string?>? onFailure)
        {
            calls.Add("confirm");
            onSuccess?.Invoke(unfinished);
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
    // pending order, restore failure, balance failure, calls, warm-up goes on, failure code, gems after
    [InlineData(false, 0, 0, "confirm,balance -1", true, 0, 75)]
    [InlineData(true, 0, 0, "confirm,restore,balance -1", true, 0, 75)]
    [InlineData(true, NotPermitted, 0, "confirm,restore", true, 0, 3)]
    [InlineData(true, 18000, 0, "confirm,restore", false, 18000, 3)]
    [InlineData(false, 0, NotPermitted, "confirm,balance -1", false, NotPermitted, 3)]
    public void A_device_not_permitted_to_pay_skips_the_balance_and_goes_on_while_other_failures_stop(
        bool pending,
        int restoreFailure,
        int balanceFailure,
        string calls,
        bool goesOn,
        int failure,
        int gems
    )
    {
        payment.unfinished = pending;
        payment.restoreFailure = restoreFailure;
        payment.balanceFailure = balanceFailure;
        var finished = false;
        var failed = 0;
        var so = new SynchronizingObject(() => finished = true);

        LotteryWarmupState.RestoreAndQueryBalance(so, (code, _) => failed = code);
        so.Start();

        Assert.Equal(calls, string.Join(",", payment.calls));
        Assert.Equal((goesOn, failure, gems), (finished, failed, store.balance.total));
    }
}
