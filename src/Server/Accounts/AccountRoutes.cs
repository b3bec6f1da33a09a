using Server.Api;
using Server.Players;

namespace Server.Accounts;

/// <summary>
/// The payment service's identity: a new installation asks for a player id, and the player is made at once with the
/// starter kit, before it has a name. Ids start well above the numbers of the invented supporters and stay below 2^32.
/// Every installation names itself, and gets the player its first request made when it asks again, as it does when
/// the answer never reached it (the game was ended on the way), so that no second player is made for it.
/// </summary>
static class AccountRoutes
{
    public const string Path = ApiRoutes.PaymentAccount;
    const long FirstPlayerId = 100_000_001;
    const long LastPlayerId = uint.MaxValue;
    const string PlayerIdCounter = "player_id";
    public const int MaxInstallationLength = 64;
    const int SecondsPerMinute = 60;

    public static void Add(RouteTable table) => table.Post(Path, Create, needsPlayer: false);

    static object Create(RequestContext context)
    {
        // One account for each installation: a request that names none is refused, so no caller makes players
        // (each with its starting gems) by asking again and again.
        var installation = RequestRules.Token(
            context.Read<PaymentInstallationRequestPayload>().installation,
            MaxInstallationLength,
            "installation's name"
        );
        if (context.Installations.PlayerOf(installation) is { } known)
            return Answer(known);
        // Anyone who reaches the server may ask, without a key: new accounts are few, and come slowly.
        var limits = context.Options.Accounts;
        var index = context.Players.Index;
        if (index.PlayersFrom(FirstPlayerId) >= limits.Players)
            throw ApiFailure.Impossible($"The server holds {limits.Players} players, as many as it makes.");
        if (index.AccountsMadeSince(context.EpochSeconds - SecondsPerMinute + 1) >= limits.PerMinute)
            throw ApiFailure.Impossible($"{limits.PerMinute} accounts were made within the minute.");
        var id = context.Counters.Next(PlayerIdCounter, FirstPlayerId);
        if (id > LastPlayerId)
            throw ApiFailure.Impossible("No player ids are left.");
        var player = PlayerFactory.Create((ulong)id, context.Options.Kit, context.EpochSeconds);
        player.tutorialClearIds.AddRange(context.Options.NewPlayerTutorialClears.Ids);
        TrainStarters(context, player, context.Options.NewPlayerLevel.Level);
        // A mission the starter kit already reaches (three companions), and one chained after it that the kit reaches
        // too, was reached by nothing the player did: no later answer tells it as news, such as the first draw's, as
        // if that draw had reached it. It waits in the mission list to be received.
        Missions.MissionCompletions.TakeAsKnown(context.Catalogue, player, context.Now);
        foreach (var gift in context.Options.Kit.Gifts)
            Gifts.Send(player, gift.Type, gift.Value, 1, gift.Amount, Gifts.WelcomeReason, context.Now);
        context.Save(player);
        context.Gems.AddFree(player.profile.id, context.Options.Kit.FreeGems, "はじめの支度金");
        context.Installations.Record(installation, player.profile.id);
        index.AccountMade(player.profile.id, context.EpochSeconds);
        return Answer(player.profile.id);
    }

    static AccountSuccessResponsePayload Answer(ulong id) =>
        new() { x_uid = id.ToString(System.Globalization.CultureInfo.InvariantCulture) };

    // Starters begin at the given level as if they had earned its experience: their level table's threshold for it,
    // within each character's own cap.
    static void TrainStarters(RequestContext context, PlayerState player, int level)
    {
        if (level <= PlayerFactory.FirstLevel)
            return;
        foreach (var character in player.characters)
        {
            var master = context
                .Catalogue.Rows("Character")
                .FirstOrDefault(row => row.UInt("id") == character.master_character_id);
            if (master == null)
                continue;
            var curve = master.UInt("master_character_level_id");
            var needed = context
                .Catalogue.Rows("CharacterLevel")
                .Where(row => row.UInt("id") == curve && row.Int("character_level") <= level)
                .Select(row => row.Int("necessary_exp"))
                .DefaultIfEmpty(0)
                .Max();
            Ranks.AddExperience(context.Catalogue, character, needed, master);
        }
    }
}
