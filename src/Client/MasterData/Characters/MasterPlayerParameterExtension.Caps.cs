/*
 * Exposes the player's box, currency and follower limits by reading them from row 0 through
 * GetCurrent, while the stack limits come from a constant.
 */
using Nemor;

/// <summary>The account caps, read from the first player parameter row whatever its period.</summary>
public static partial class MasterPlayerParameterExtension
{
    private const uint MaxStackCount = 9999;

    /// <summary>
    /// The table must be loaded and hold at least one row before this is called.
    /// </summary>
    public static MasterPlayerParameterRow GetCurrent(this MasterPlayerParameter instance) => instance.GetData(0);

    public static uint GetMaxVEKBoxSize(this MasterPlayerParameter instance) => instance.GetCurrent().MaxVek;

    public static uint GetMaxGearBoxSize(this MasterPlayerParameter instance) => instance.GetCurrent().MaxGear;

    public static uint GetMaxCrenn(this MasterPlayerParameter instance) => instance.GetCurrent().MaxCrenn;

    public static uint GetMaxTip(this MasterPlayerParameter instance) => instance.GetCurrent().MaxTip;

    public static uint GetMaxFollowerNum(this MasterPlayerParameter instance) => instance.GetCurrent().MaxFollower;

    /// <summary>
    /// The instance is not read, so the result is 9999 whatever the table holds.
    /// </summary>
    public static uint GetMaxVEKStackCount(this MasterPlayerParameter instance) => MaxStackCount;

    public static uint GetMaxGearStackCount(this MasterPlayerParameter instance) => MaxStackCount;
}
