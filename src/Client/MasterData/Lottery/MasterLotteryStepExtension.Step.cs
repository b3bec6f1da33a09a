/*
 * Forwards to the three-key lookup; masterLotteryId is compared with OriginMasterLotteryId, so
 * pass the origin lottery's id.
 */
using Nemor;

public static partial class MasterLotteryStepExtension
{
    public static MasterLotteryStepRow FindByLotteryPriceIdAndStep(
        this MasterLotteryStep instance,
        uint masterLotteryId,
        uint originMasterLotteryPriceId,
        uint step
    ) => instance.Find(masterLotteryId, originMasterLotteryPriceId, step);
}
