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
