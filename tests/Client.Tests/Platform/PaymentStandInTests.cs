using System.Security.Cryptography;
using Client.Tests.Net.Fakes;
using Client.Tests.Support;
using CorvelGameLib;
using Engine;

namespace Client.Tests.Platform;

[Collection(ApiCollection.Name)]
public sealed class PaymentStandInTests : IDisposable
{
    static readonly byte[] SigningKey = RandomNumberGenerator.GetBytes(32);
    readonly EngineHost host;
    readonly List<string> outcomes = [];

    public PaymentStandInTests()
    {
        AnyDataFolder.Ensure();
        host = new EngineHost(virtualTime: true);
        Settings.DeleteKey(PaymentStandIn.XuidSetting);
        Payment.mPaymentImpl = new PaymentImplPlugin(StandIn(new Uri("http://127.0.0.1:1/")));
    }

    public void Dispose()
    {
        Settings.DeleteKey(PaymentStandIn.XuidSetting);
        XUID.Reset();
        Payment.mPaymentImpl = new PaymentImpl();
        host.Dispose();
    }

    [Fact]
    public void Signing_is_the_installation_keys_signature_of_the_text()
    {
        Assert.Equal(PaymentSignature.Sign(SigningKey, "dGV4dA=="), Payment.sign("dGV4dA=="));
        Assert.NotEqual(Payment.sign("dGV4dA=="), Payment.sign("dGV4dB=="));
    }

    // The service here answers nothing: a known account is still authorised by it, so the authorisation fails with
    // the network error, and no player id is given without one.
    [Fact]
    public void A_known_account_is_authorised_by_the_service_and_forgotten_with_the_authorisation()
    {
        Payment.queryXUserIdWithRetry(xuid => outcomes.Add("xuid " + xuid.getXuid()), Failed, 2);
        Assert.Empty(outcomes);
        host.RunFrame();
        Settings.SetString(PaymentStandIn.XuidSetting, "100000001");
        Payment.authorize("{}", () => outcomes.Add("authorized"), Failed);
        host.RunFrame();
        host.RunFrame();
        Assert.Equal(["failed 3000", "failed 1000"], outcomes);
        Assert.False(Payment.isAuthorized());
        Payment.resetAuthorization();
        Assert.Equal("", Settings.GetString(PaymentStandIn.XuidSetting));
    }

    // The device has changed when the account was registered on another computer (its folder was copied here). The
    // computer is told by its machine id, so a new network name changes nothing; the network name an earlier build
    // recorded still counts as this computer, and where no machine id can be read no change is reported.
    [Theory]
    [InlineData("100000001", "machine-b", "machine-a", true)]
    [InlineData("100000001", "machine-a", "machine-a", false)]
    [InlineData("100000001", null, "machine-a", false)]
    [InlineData("100000001", "", "machine-a", false)]
    [InlineData("100000001", "machine-b", null, false)]
    [InlineData("", "machine-b", "machine-a", false)]
    public void The_device_has_changed_when_the_account_was_registered_on_another_computer(
        string xuid,
        string? device,
        string? machine,
        bool changed
    )
    {
        Payment.mPaymentImpl = new PaymentImplPlugin(StandIn(new Uri("http://127.0.0.1:1/"), () => machine));
        Settings.SetString(PaymentStandIn.XuidSetting, xuid);
        Settings.SetString(PaymentStandIn.DeviceSetting, device ?? Environment.MachineName);
        Assert.Equal(changed, Payment.isDeviceChanged());
        Settings.DeleteKey(PaymentStandIn.DeviceSetting);
    }

    // Settings lost to a damaged file: the device's own record of its id brings the same account back, which the
    // service is asked to authorise; no new account is asked for.
    [Fact]
    public void Without_its_setting_the_account_is_the_one_the_device_recorded()
    {
        Assert.Null(XUID.Update("100000007", "app"));
        Payment.authorize("{}", () => outcomes.Add("authorized"), Failed);
        Assert.Equal("100000007", Settings.GetString(PaymentStandIn.XuidSetting));
    }

    [Fact]
    public void What_this_platform_does_not_offer_still_answers_with_a_failure()
    {
        Payment.queryBalanceList(0, 10, 30, _ => outcomes.Add("list"), Failed);
        Payment.queryCountry(country => outcomes.Add("country " + country), Failed);
        Assert.Empty(outcomes);
        host.RunFrame();
        Assert.Equal(["failed 0", "country JP"], outcomes);
        Assert.Equal("システムに内部エラーが発生しました。エラーコード:16002", Payment.getError(16002)?.ErrorMessage);
        Assert.False(Payment.isDeviceChanged());
    }

    // The refundable balance is asked of the payment service like the balance: the service here answers nothing.
    [Fact]
    public void The_refundable_balance_is_asked_of_the_service()
    {
        Settings.SetString(PaymentStandIn.XuidSetting, "100000001");
        Payment.queryRefundBalance(_ => outcomes.Add("refund"), Failed);
        for (var frame = 0; frame < 10 && outcomes.Count == 0; frame++)
            host.RunFrame();
        Assert.Equal(["failed 1000"], outcomes);
    }

    // Starting afresh forgets the old account's unanswered purchase with the account.
    [Fact]
    public void A_pending_purchase_is_forgotten_with_the_authorisation()
    {
        Settings.SetString(PaymentStandIn.PendingPurchaseSetting, "{\"product_id\":\"gem_300\",\"purchase_id\":\"p\"}");
        Payment.resetAuthorization();
        Payment.confirmPurchaseTransaction(pending => outcomes.Add("pending " + pending), Failed);
        host.RunFrame();
        Assert.Equal(["pending False"], outcomes);
    }

    // The lottery completes whatever is pending on every visit; with nothing pending that must not be a failure.
    [Fact]
    public void A_restore_with_no_purchase_pending_succeeds_without_asking_the_service()
    {
        Settings.DeleteKey(PaymentStandIn.PendingPurchaseSetting);
        Payment.restoreOrder(() => outcomes.Add("restored"), Failed);
        host.RunFrame();
        Assert.Equal(["restored"], outcomes);
    }

    [Fact]
    public void A_purchase_written_down_and_not_answered_is_reported_pending()
    {
        Payment.confirmPurchaseTransaction(pending => outcomes.Add("pending " + pending), Failed);
        Settings.SetString(PaymentStandIn.PendingPurchaseSetting, "{\"product_id\":\"gem_300\",\"purchase_id\":\"p\"}");
        host.RunFrame();
        Payment.confirmPurchaseTransaction(pending => outcomes.Add("pending " + pending), Failed);
        Payment.queryUnfinishedOrder(order => outcomes.Add("order " + order.getPurchaseId()), Failed);
        host.RunFrame();
        Assert.Equal(["pending False", "pending True", "order p"], outcomes);
    }

    [Fact]
    public void A_remote_server_over_plain_http_is_refused()
    {
        var remote = new PaymentImplPlugin(StandIn(new Uri("http://example.invalid/")));
        Assert.Throws<InvalidOperationException>(() => remote.initialize("app", "secret", []));
    }

    static PaymentStandIn StandIn(Uri server, Func<string?>? machine = null) =>
        new(
            new PaymentStandIn.Options(
                server,
                new SignatureKeys(new byte[16], new byte[16], ""),
                SigningKey,
                "app",
                machine
            )
        );

    void Failed(int code, string? description) => outcomes.Add($"failed {code}");
}
