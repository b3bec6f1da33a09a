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

    [Fact]
    public void The_player_id_is_answered_once_on_a_later_frame_and_only_after_authorization()
    {
        Payment.queryXUserIdWithRetry(xuid => outcomes.Add("xuid " + xuid.getXuid()), Failed, 2);
        Assert.Empty(outcomes);
        host.RunFrame();
        Assert.Equal(["failed 3000"], outcomes);

        Settings.SetString(PaymentStandIn.XuidSetting, "100000001");
        Payment.authorize("{}", () => outcomes.Add("authorized"), Failed);
        host.RunFrame();
        Payment.queryXuid(xuid => outcomes.Add("xuid " + xuid.getXuid()), Failed);
        host.RunFrame();
        host.RunFrame();
        Assert.Equal(["failed 3000", "authorized", "xuid 100000001"], outcomes);
        Assert.True(Payment.isAuthorized());
        Payment.resetAuthorization();
        Assert.False(Payment.isAuthorized());
    }

    // Settings lost to a damaged file: the device's own record of its id brings the same account back; no new
    // account is asked for (the server here answers nothing, so asking would fail the authorization).
    [Fact]
    public void Without_its_setting_the_account_is_the_one_the_device_recorded()
    {
        Assert.Null(XUID.Update("100000007", "app"));
        Payment.authorize("{}", () => outcomes.Add("authorized"), Failed);
        host.RunFrame();
        Payment.queryXuid(xuid => outcomes.Add("xuid " + xuid.getXuid()), Failed);
        host.RunFrame();
        host.RunFrame();
        Assert.Equal(["authorized", "xuid 100000007"], outcomes);
        Assert.Equal("100000007", Settings.GetString(PaymentStandIn.XuidSetting));
    }

    [Fact]
    public void What_this_platform_does_not_offer_still_answers_with_a_failure()
    {
        Payment.queryRefundBalance(_ => outcomes.Add("refund"), Failed);
        Payment.queryCountry(country => outcomes.Add("country " + country), Failed);
        Assert.Empty(outcomes);
        host.RunFrame();
        Assert.Equal(["failed 0", "country JP"], outcomes);
        Assert.Equal("システムに内部エラーが発生しました。エラーコード:16002", Payment.getError(16002)?.ErrorMessage);
        Assert.False(Payment.isDeviceChanged());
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

    static PaymentStandIn StandIn(Uri server) =>
        new(new PaymentStandIn.Options(server, new SignatureKeys(new byte[16], new byte[16], ""), SigningKey, "app"));

    void Failed(int code, string? description) => outcomes.Add($"failed {code}");
}
