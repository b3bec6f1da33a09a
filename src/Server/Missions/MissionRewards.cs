using Server.Api;
using Server.Players;

namespace Server.Missions;

/// <summary>
/// What receiving missions did: the missions received, those whose rewards (some of them) went to the gift box
/// because the box had no room, and those that could not be received.
/// </summary>
sealed class MissionReceipt
{
    public readonly List<uint> success = [];
    public readonly List<uint> gift = [];
    public readonly List<uint> failed = [];
    public readonly List<uint> limitFailed = [];

    /// <summary>Grants the reward set <paramref name="rewardId"/> of mission <paramref name="missionId"/>.</summary>
    public void Grant(RequestContext context, Rewards rewards, uint missionId, uint rewardId, string reason)
    {
        var diverted = false;
        foreach (var row in context.Catalogue.Rows("MissionReward").Where(row => row.UInt("id") == rewardId))
            diverted |= rewards.Grant(row, reason).Outcome == GrantOutcome.SentToGiftBox;
        success.Add(missionId);
        if (diverted)
            gift.Add(missionId);
    }

    /// <summary>The requested ids: one to twenty, none twice.</summary>
    public static uint[] Checked(uint[]? ids)
    {
        if (ids == null || ids.Length == 0 || ids.Length > MaxIds || ids.Distinct().Count() != ids.Length)
            throw ApiFailure.Malformed("The mission ids are empty, too many or repeated.");
        return ids;
    }

    public const int MaxIds = 20;
}
