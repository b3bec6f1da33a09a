/*
 * Tests the static Payment calls over a plug-in that records them. A query goes to the plug-in as
 * a method name with arguments while its callbacks wait; the answer, JSON under the same name, is
 * posted to the next frame and ends in either the success or the failure callback. Succeeded and
 * Failed write both kinds into outcomes, so one list shows which ran and how often. The
 * constructor installs the implementation under test, and Dispose puts the base one back.
 */
using Client.Tests.Net.Fakes;
using CorvelGameLib;
using Engine;

namespace Client.Tests.Platform;

[Collection(ApiCollection.Name)]
public sealed class PaymentBridgeTests : IDisposable
{
    readonly EngineHost host = new(virtualTime: true);
    readonly FakePaymentPlugin plugin = new();
    readonly List<string> outcomes = [];

    public PaymentBridgeTests() => Payment.mPaymentImpl = new PaymentImplPlugin(plugin);

    public void Dispose()
    {
        Payment.mPaymentImpl = new PaymentImpl();
        host.Dispose();
    }

    [Fact]
    public void A_success_reaches_the_caller_on_a_later_frame_with_its_record()
    {
        Payment.queryBalance(Succeeded, Failed, -1);
        Assert.Equal(("queryBalance", -1), (plugin.calls[0].method, (int)plugin.calls[0].args[0]));
        // One amount is a number and the other a quoted number; both are read, giving 100 and 7.
        FakePaymentPlugin.AnswerLater(
            "queryBalance",
            """{"RESULT":"SUCCESS","DATA":{"balance_charge_gem":100,"balance_free_gem":"7"}}"""
        );
        Assert.Empty(outcomes);
        host.RunFrame();
        Assert.Equal(["paid 100 free 7"], outcomes);
    }

    /// <summary>
    /// An error code is read when it is a string: "16002" comes through, while the bare number
    /// 16002 gives 0, as does missing DATA. Text that is not JSON, or a RESULT that is absent or
    /// unknown, gives 2000.
    /// </summary>
    [Theory]
    [InlineData("""{"RESULT":"FAILED","DATA":{"code":"16002","description":"limit"}}""", "failed 16002 limit")]
    [InlineData("""{"RESULT":"FAILED","DATA":{"code":16002}}""", "failed 0 ")]
    [InlineData("""{"RESULT":"FAILED"}""", "failed 0 ")]
    [InlineData("not json", "failed 2000 The answer could not be read.")]
    [InlineData("""{"DATA":{}}""", "failed 2000 The answer could not be read.")]
    [InlineData("""{"RESULT":"MAYBE","DATA":{}}""", "failed 2000 The answer could not be read.")]
    public void Failures_and_unreadable_answers_reach_the_failure_callback(string answer, string outcome)
    {
        Payment.queryBalance(Succeeded, Failed, -1);
        FakePaymentPlugin.AnswerLater("queryBalance", answer);
        host.RunFrame();
        Assert.Equal([outcome], outcomes);
    }

    [Fact]
    public void A_second_call_before_the_answer_takes_the_answer()
    {
        var first = new List<string>();
        Payment.queryBalance(_ => first.Add("first"), (_, _) => first.Add("first failed"), -1);
        // The waiting callbacks are replaced, not queued: the first caller hears neither success
        // nor failure. The empty DATA then reads as 0 for both amounts.
        Payment.queryBalance(Succeeded, Failed, -1);
        FakePaymentPlugin.AnswerLater("queryBalance", """{"RESULT":"SUCCESS","DATA":{}}""");
        host.RunFrame();
        Assert.Empty(first);
        Assert.Equal(["paid 0 free 0"], outcomes);
    }

    [Fact]
    public void The_base_implementation_fails_what_it_does_not_offer()
    {
        Payment.mPaymentImpl = new PaymentImpl();
        Payment.queryXuid(_ => outcomes.Add("xuid"), Failed);
        // No frame is run: the base implementation fails inside the call.
        Assert.Equal(["failed 0 Unimplemented method"], outcomes);
        Assert.Null(Payment.sign("text"));
        Assert.False(Payment.isAuthorized());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Diagnostic_lines_follow_the_engine_s_development_flag(bool development)
    {
        var kept = Application.isDebugBuild;
        var lines = new List<string>();
        void Note(LogMessage message) => lines.Add(message.text);
        Log.messageLogged += Note;
        try
        {
            // The flag has to be set before initialize, after which Payment and CGLLog both report
            // it.
            Application.isDebugBuild = development;
            Payment.initialize("app", "secret", []);
            Assert.Equal(development, CGLLog.isDebugBuild());
            Assert.Equal(development, Payment.isDebugBuild);
            Assert.Equal(development, lines.Contains("Payment.initialize"));
            Payment.queryBalance(Succeeded, Failed, -1);
            Payment.sign("text to sign");
            Assert.Equal(development, lines.Contains("Payment.queryBalance") && lines.Contains("Payment.sign"));
            // The signed text must stay out of the log whichever way the flag stands.
            Assert.DoesNotContain(lines, line => line.Contains("text to sign"));
        }
        finally
        {
            Log.messageLogged -= Note;
            // The flag goes back first, since the initialize after it carries the value into
            // Payment's own state for later tests.
            Application.isDebugBuild = kept;
            Payment.initialize("app", "secret", []);
        }
    }

    void Succeeded(Balance balance) => outcomes.Add($"paid {balance.getCharge()} free {balance.getFree()}");

    /// <summary>
    /// A null description is formatted as nothing, which is why some expected outcomes end in a
    /// space.
    /// </summary>
    void Failed(int code, string? description) => outcomes.Add($"failed {code} {description}");
}
