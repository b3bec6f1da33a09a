/*
 * Finds a lottery step by origin lottery, origin price and step number; a row must match on all
 * three to be returned.
 */
using Nemor;

public static partial class MasterLotteryStepExtension
{
    public static MasterLotteryStepRow Find(
        this MasterLotteryStep instance,
        uint originMasterLotteryId,
        uint originMasterLotteryPriceId,
        uint step
    ) =>
        instance.Find(row =>
            row.OriginMasterLotteryId == originMasterLotteryId
            && row.OriginMasterLotteryPriceId == originMasterLotteryPriceId
            && row.Step == step
        );
}
