using Server.Hosting;
using Server.Master;
using Server.Players;
using Server.Storage;

namespace Server.Api;

/// <summary>One request as a route sees it: who sent it, what it carries, and the stores within its transaction.</summary>
sealed class RequestContext(
    ulong? playerId,
    byte[] body,
    string[] arguments,
    IReadOnlyDictionary<string, string> query,
    DateTimeOffset now,
    Sql sql,
    Catalogue catalogue,
    ServerOptions options
)
{
    public ulong? PlayerId { get; } = playerId;
    public byte[] Body { get; } = body;
    public string[] Arguments { get; } = arguments;

    /// <summary>The query string's values by name.</summary>
    public IReadOnlyDictionary<string, string> Query { get; } = query;
    public DateTimeOffset Now { get; } = now;
    public Catalogue Catalogue { get; } = catalogue;
    public ServerOptions Options { get; } = options;
    public PlayerStore Players { get; } = new(sql);
    public GemLedger Gems { get; } = new(sql, now);
    public Counters Counters { get; } = new(sql);
    public Purchases Purchases { get; } = new(sql);
    public Tickets Tickets { get; } = new(sql, now);
    public TakeOvers TakeOvers { get; } = new(sql);
    public Installations Installations { get; } = new(sql);

    /// <summary>The epoch seconds of this request, as the envelope carries them.</summary>
    public int EpochSeconds => (int)Now.ToUnixTimeSeconds();

    public T Read<T>()
        where T : class => PayloadJson.Decode<T>(Body);

    /// <summary>
    /// The sender's stored player. A signed id that names no player, or one of the invented players that the server
    /// keeps for supporters and rankings, is unauthorised: the installation's key signs only for its own players.
    /// </summary>
    public PlayerState Player() =>
        PlayerId is { } id && !Server.Players.InventedPlayers.IsInvented(id) && Players.Find(id) is { } player
            ? player
            : throw new ApiFailure(FailureCode.Unauthorized, "No such player.");

    public void Save(PlayerState player) => Players.Save(player);

    /// <summary>The grant path for this request; VEK and gear beyond the box follow <paramref name="overflow"/>.</summary>
    public Rewards RewardsFor(PlayerState player, Overflow overflow = Overflow.Keep) =>
        new(player, Gems, Catalogue, EpochSeconds, overflow);

    /// <summary>The player's gem balance as the answers carry it.</summary>
    public GemStruct GemBalance(PlayerState player)
    {
        var (paid, free) = Gems.Balance(player.profile.id);
        return new GemStruct
        {
            total = paid + free,
            charge = paid,
            free = free,
        };
    }

    public uint UIntArgument(int index) =>
        RequestRules.TryCanonical(Arguments[index], out var value) && value <= uint.MaxValue
            ? (uint)value
            : throw ApiFailure.Malformed("The route's argument is not a number in its one spelling.");

    /// <summary>A number of the query in its one spelling; a missing or other value is malformed.</summary>
    public uint UIntQuery(string name) =>
        Query.TryGetValue(name, out var text)
        && RequestRules.TryCanonical(text, out var value)
        && value <= uint.MaxValue
            ? (uint)value
            : throw ApiFailure.Malformed($"The query's {name} is not a number.");
}
