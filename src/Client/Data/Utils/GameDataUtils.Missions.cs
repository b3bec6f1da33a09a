namespace Nemor;

public static partial class GameDataUtils
{
    /// <summary>The received missions whose rewards came at once, not through the gift box, in their order.</summary>
    public static uint[] GetRewardMasterMissionIds(uint[] successMasterMissionIds, uint[] gifMasteMissionIds)
    {
        var toGiftBox = new HashSet<uint>(gifMasteMissionIds);
        return successMasterMissionIds.Where(id => !toGiftBox.Contains(id)).ToArray();
    }
}
