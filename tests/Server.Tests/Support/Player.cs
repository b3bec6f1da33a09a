namespace Server.Tests.Support;

/// <summary>
/// One installation's player, signing as the game does: each request with a later time than the one before (the
/// clock's second, or a second after the last signed time when the clock has not moved on), keeping the last
/// signature between requests.
/// </summary>
sealed class Player(TestWorld world, string id)
{
    public string Id { get; } = id;
    public ulong NumericId => ulong.Parse(Id, System.Globalization.CultureInfo.InvariantCulture);
    public string LastSignature { get; private set; } = "";

    /// <summary>The run of the client: a new one starts with a new session id and no last signature.</summary>
    public string Session { get; private set; } = "4242";

    long lastSignedAt = long.MinValue;

    /// <summary>A new run of the client; it goes on from the signed time the last run stored, unless
    /// <paramref name="forgetSignedTime"/> says that the store was lost.</summary>
    public void Restart(string session, bool forgetSignedTime = false)
    {
        Session = session;
        LastSignature = "";
        if (forgetSignedTime)
            lastSignedAt = long.MinValue;
    }

    /// <summary>The same player signed in on another device: its own session, chain and signed times.</summary>
    public Player OnAnotherDevice(string session)
    {
        var other = new Player(world, Id);
        other.Restart(session);
        return other;
    }

    /// <summary>A request captured elsewhere, carried into this player's session and chain.</summary>
    public SentRequest Carry(SentRequest captured) =>
        captured with
        {
            Headers = new Dictionary<string, string>(captured.Headers)
            {
                ["NEMOR-SID"] = Id + Session,
                ["NEMOR-LASTSIGNATURE"] = LastSignature,
            },
        };

    // The game's rule for the time it signs with, so that no two of its requests carry one signature.
    long NextSignedTime()
    {
        var now = world.Clock.Now.ToUnixTimeSeconds();
        lastSignedAt = now > lastSignedAt ? now : lastSignedAt + 1;
        return lastSignedAt;
    }

    public Task<Answer> Get(string route) => Send(Compose("GET", route, null));

    public Task<Answer> Post(string route, object record) => Send(Compose(route, record));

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
        world.SignedBytes(method, route, body, Id, LastSignature, Id + Session, NextSignedTime());

    /// <summary>The request that <see cref="Post"/> would send, without sending it.</summary>
    public SentRequest Compose(string route, object record) =>
        world.Signed("POST", route, record, Id, LastSignature, Id + Session, NextSignedTime());

    /// <summary>A request signed at the clock's second as it stands, whatever this player signed before: one that
    /// the game would not send, signed on a clock set back.</summary>
    public SentRequest ComposeAtClock(string method, string route, byte[]? body) =>
        world.SignedBytes(method, route, body, Id, LastSignature, Id + Session);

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
