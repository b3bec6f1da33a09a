/*
 * Drives the static Payment entry points against a fake plugin and checks what the callbacks
 * report. A test makes a call, queues the plugin's answer under a callback name with AnswerLater,
 * and runs one host frame so that the answer is delivered. The callbacks append texts to outcomes,
 * whose order is compared as well as its content. The product table and the payment implementation
 * are static, so both are reset before and after a test.
 */
using Client.Tests.Net.Fakes;
using CorvelGameLib;
using Engine;

namespace Client.Tests.Platform;

[Collection(ApiCollection.Name)]
public sealed class PaymentStoreTests : IDisposable
{
    readonly EngineHost host = new(virtualTime: true);
    readonly FakePaymentPlugin plugin = new();
    readonly List<string> outcomes = [];

    public PaymentStoreTests()
    {
        NativePaymentImpl.mProducts.Clear();
        Payment.mPaymentImpl = new PaymentImplPlugin(plugin);
    }

    public void Dispose()
    {
        NativePaymentImpl.mProducts.Clear();
        Payment.mPaymentImpl = new PaymentImpl();
        host.Dispose();
    }

    [Fact]
    public void An_order_by_id_needs_the_product_from_the_last_list()
    {
        // No product list has arrived yet, so the id is refused before the plugin is called: the
        // failure is there without running a frame.
        Payment.queryOrder("gem_060", Ordered, Failed, Caution);
        Assert.Equal(["failed 17213 ProductIdentifier is invalid"], outcomes);
        Assert.Empty(plugin.calls);

        Payment.queryProductList(list => outcomes.Add("products " + list.getProductCount()), Failed);
        FakePaymentPlugin.AnswerLater(
            "queryForProductList",
            """{"RESULT":"SUCCESS","DATA":{"products":[{"product_id":"gem_060","charge_gem":"60"},{"product_id":"gem_300"}]}}"""
        );
        host.RunFrame();
        // The text "60" in charge_gem becomes the number 60. The second product has no charge_gem
        // and still counts, hence "products 2" below.
        Assert.Equal(60, NativePaymentImpl.mProducts["gem_060"].getCharge());

        Payment.queryOrder("gem_060", Ordered, Failed, Caution);
        Assert.Equal("queryOrder", plugin.calls[^1].method);
        FakePaymentPlugin.AnswerLater(
            "queryForOrder",
            """{"RESULT":"SUCCESS","DATA":{"product_id":"gem_060","need_caution":true}}"""
        );
        host.RunFrame();
        Assert.Equal(["failed 17213 ProductIdentifier is invalid", "products 2", "caution gem_060"], outcomes);
    }

    /// <summary>
    /// The status must be the string "true". The JSON boolean true and a missing status both read
    /// as not pending.
    /// </summary>
    [Theory]
    [InlineData("""{"RESULT":"SUCCESS","DATA":{"status":"true"}}""", "pending True")]
    [InlineData("""{"RESULT":"SUCCESS","DATA":{"status":"false"}}""", "pending False")]
    [InlineData("""{"RESULT":"SUCCESS","DATA":{"status":true}}""", "pending False")]
    [InlineData("""{"RESULT":"SUCCESS","DATA":{}}""", "pending False")]
    public void A_pending_purchase_is_told_only_by_the_text_true(string answer, string outcome)
    {
        Payment.confirmPurchaseTransaction(pending => outcomes.Add("pending " + pending), Failed);
        FakePaymentPlugin.AnswerLater("confirmPurchaseTransaction", answer);
        host.RunFrame();
        Assert.Equal([outcome], outcomes);
    }

    [Fact]
    public void Product_lists_guard_their_indexes()
    {
        var list = new ProductList("""{"products":[{"product_id":"a"}]}""");
        Assert.Null(list.getProduct(1));
        Assert.Null(list.getProduct(-1));
        Assert.Equal(0, new ProductList("{}").getProductCount());
    }

    void Ordered(Order order) => outcomes.Add("order " + order.getProductId());

    void Caution(Order order) => outcomes.Add("caution " + order.getProductId());

    void Failed(int code, string? description) => outcomes.Add($"failed {code} {description}");
}
