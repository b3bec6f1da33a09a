using System.Globalization;

namespace Server.Players;

/// <summary>The key of one quest level in the player's stored maps.</summary>
static class QuestKey
{
    public static string Of(uint questId, int level) =>
        questId.ToString(CultureInfo.InvariantCulture) + ":" + level.ToString(CultureInfo.InvariantCulture);
}
