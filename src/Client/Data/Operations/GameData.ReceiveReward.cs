using System.Globalization;
using Nemor;

public partial class GameData
{
    /// <summary>
    /// A reward was granted: the store does not add it itself but marks the lists it changes as stale, so that the
    /// next warm-up fetches them again. The amount is not used.
    /// </summary>
    public System.Exception ReceiveReward(RewardType rewardType, int amount)
    {
        switch (rewardType)
        {
            case RewardType.GEM:
                isStoredGemAmount = false;
                return null;
            case RewardType.CRENN:
            case RewardType.TIP:
            case RewardType.RANK_POINT:
            case RewardType.QUEST:
                return null;
            case RewardType.ITEM:
                isStoredAllItems = false;
                return null;
            case RewardType.VEK:
                isStoredAllVeks = false;
                return null;
            case RewardType.GEAR:
                isStoredAllGears = false;
                return null;
            case RewardType.CHARACTER:
                isStoredAllCharacters = false;
                return null;
            case RewardType.TITLE:
                isStoredAllTitles = false;
                return null;
            case RewardType.CHARACTER_VARIATION:
                isStoredAllCharacterVariations = false;
                return null;
            case RewardType.EMBLEM:
                isStoredAllEmbrems = false;
                return null;
            case RewardType.EVENT_POINT:
                // Event-point rewards may be any unit but a character.
                isStoredAllVeks = false;
                isStoredAllGears = false;
                isStoredAllItems = false;
                isStoredAllCharacterVariations = false;
                isStoredGemAmount = false;
                isStoredAllEmbrems = false;
                isStoredAllTitles = false;
                return null;
            default:
                return Exception("unsupported rewardType:" + RewardName(rewardType));
        }
    }

    private static string RewardName(RewardType rewardType) =>
        Enum.IsDefined(rewardType) ? rewardType.ToString() : ((uint)rewardType).ToString(CultureInfo.InvariantCulture);
}
