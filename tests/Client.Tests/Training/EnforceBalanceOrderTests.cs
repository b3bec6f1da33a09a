/*
 * Checks the order of steps in a training state's answer handling, using a payment fake that
 * writes each balance query into a list shared with the store and next callbacks. The fake either
 * answers within the call or stays silent, so the list is complete as soon as Answer returns.
 */
using CorvelGameLib;
using Nemor;

namespace Client.Tests.Training;

/// <summary>A training request's answer: the gem balance is asked again before the answer is stored.</summary>
[Collection(Client.Tests.Net.Fakes.ApiCollection.Name)]
public sealed class EnforceBalanceOrderTests
{
    /// <summary>
    /// Opens the base state's AfterBalance to the test through Answer.
    /// </summary>
    private sealed class Enforce : TrainingEnforceState<OutGameStateMachineParameter>
    {
        protected override CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> FatalErrorEdge => null!;

        public void Answer(System.Func<System.Exception?> store, System.Action next)
        {
            // The parameters are nested from root to out-game, because each level is built from
            // the one above it.
            var body = new BodyStateMachineParameter(new BodyStateParameter(new RootStateMachineParameter()));
            var game = new GameStateMachineParameter(new GameStateParameter(body), null, null, null);
            parameter = new OutGameStateMachineParameter(new OutGameStateParameter(game), null, null);
            AfterBalance(() => store()!, next);
        }
    }

    /// <summary>
    /// With answer false neither callback is invoked, so the request stays open and store and next
    /// must not run.
    /// </summary>
    private sealed class BalancePayment(List<string> steps, bool answer) : PaymentImpl
    {
        public override void queryBalance(int days, Action<Balance>? onSuccess, Action<int, string?>? onFailure)
        {
            steps.Add("balance " + days);
            if (answer)
                onSuccess?.Invoke(new Balance("""{"balance_charge_gem":7,"balance_free_gem":30}"""));
        }
    }

    [Theory]
    [InlineData(true, new[] { "balance -1", "store", "next" })]
    [InlineData(false, new[] { "balance -1" })]
    public void The_balance_comes_first_and_the_answer_is_stored_only_after_it(bool answer, string[] expected)
    {
        // The payment implementation is static, so it is put back in the finally block even when
        // an assertion fails.
        var previous = Payment.mPaymentImpl;
        var steps = new List<string>();
        try
        {
            // The balance starts from an empty JSON object, so the 7 and 30 checked below come
            // from the fake's answer.
            GameData.instance = new GameData { balance = new GameData.Balance(new Balance("{}")) };
            Payment.mPaymentImpl = new BalancePayment(steps, answer);

            new Enforce().Answer(
                () =>
                {
                    steps.Add("store");
                    return null;
                },
                () => steps.Add("next")
            );

            Assert.Equal(expected, steps);
            if (answer)
                Assert.Equal((7, 30), (GameData.instance.balance.charge, GameData.instance.balance.free));
        }
        finally
        {
            Payment.mPaymentImpl = previous;
        }
    }
}
