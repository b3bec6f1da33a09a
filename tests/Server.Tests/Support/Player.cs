namespace Server.Tests.Support;

/// <summary>One installation's player, signing as the game does and keeping the last signature between requests.</summary>
sealed class Player(TestWorld world, string id)
{
    public string Id { get; } = id;
    public ulong NumericId => ulong.Parse(Id, System.Globalization.CultureInfo.InvariantCulture);
    public string LastSignature { get; private set; } = "";

    /// <summary>The run of the client: a new one starts with a new session id and no last signature.</summary>
    public string Session { get; private set; } = "4242";

    public void Restart(string session)
    {
        Session = session;
        LastSignature = "";
    }

    public Task<Answer> Get(string route) => Send(world.Signed("GET", route, null, Id, LastSignature, Id + Session));

    public Task<Answer> Post(string route, object record) =>
        Send(world.Signed("POST", route, record, Id, LastSignature, Id + Session));

    /// <summary>Orders the product as the store does before a purchase, and gives the purchase that the order allows.</summary>
    public async Task<PurchaseBody> Order(string productId)
    {
        var order = await Post("payment/order", new { product_id = productId });
        Assert.Equal(200, order.Code);
        return new PurchaseBody(productId, order.Data.GetProperty("purchase_id").GetString()!);
    }

    /// <summary>Orders the product and buys it.</summary>
    public async Task<Answer> Buy(string productId) => await Post("payment/purchase", await Order(productId));

    /// <summary>A request with the given body bytes as the game would sign it, without sending it.</summary>
    public SentRequest Compose(string method, string route, byte[]? body) =>
        world.SignedBytes(method, route, body, Id, LastSignature, Id + Session);

    /// <summary>The request that <see cref="Post"/> would send, without sending it.</summary>
    public SentRequest Compose(string route, object record) =>
        world.Signed("POST", route, record, Id, LastSignature, Id + Session);

    /// <summary>Sends the request, but its answer never reaches the client: the last signature stays.</summary>
    public Task<Answer> SendAndLose(SentRequest request) => world.Send(request);

    public async Task<Answer> Send(SentRequest request)
    {
        var answer = await world.Send(request);
        LastSignature = request.Headers["NEMOR-SIGNATURE"];
        return answer;
    }
}

/// <summary>The body of a purchase, as the store sends it for an order.</summary>
sealed record PurchaseBody(string product_id, string purchase_id);
