using Engine;
using Nemor;

public partial class GameData
{
    /// <summary>
    /// One price of one lottery: the server's draw counts joined with the lottery, the configured price, the step in
    /// force and the price that step puts in force.
    /// </summary>
    public class LotteryPrice
    {
        public LotteryPriceStruct server { get; private set; }

        public MasterLotteryRow masterLottery { get; private set; }

        /// <summary>The configured price, the row of the server record's id.</summary>
        public MasterLotteryPriceRow originMasterLotteryPrice { get; private set; }

        /// <summary>The step in force, or null when the price has no steps.</summary>
        public MasterLotteryStepRow masterLotteryStep { get; private set; }

        /// <summary>The price in force: the one the step names, else the configured one.</summary>
        public MasterLotteryPriceRow masterLotteryPrice { get; private set; }

        public static LotteryPrice CreateInstance(
            MasterLottery lotteries,
            MasterLotteryPrice prices,
            MasterLotteryStep steps,
            LotteryPriceStruct server
        )
        {
            var lottery = lotteries.Find(server.lottery_id);
            if (lottery == null)
            {
                Log.Error(Format("masterLotteryRow not found: {0}", server.lottery_id));
                return null;
            }
            var entry = new LotteryPrice { masterLottery = lottery };
            var missingPrice = entry.Take(prices, steps, server);
            if (missingPrice != null)
            {
                Log.Error(Format("masterLotteryPriceRow not found: {0}", missingPrice.Value));
                return null;
            }
            return entry;
        }

        /// <summary>Takes the price record after a draw; a missing price row is an error that changes nothing.</summary>
        public System.Exception Update(MasterLotteryPrice prices, MasterLotteryStep steps, LotteryPriceStruct newServer)
        {
            var missingPrice = Take(prices, steps, newServer);
            return missingPrice == null
                ? null
                : new GameDataException("masterLotteryPriceRow not found:" + Text(missingPrice.Value));
        }

        // Looks the rows up for the record and takes them all, or returns the id of the missing price row.
        private uint? Take(MasterLotteryPrice prices, MasterLotteryStep steps, LotteryPriceStruct record)
        {
            var origin = prices.Find(record.id);
            if (origin == null)
                return record.id;
            var step = steps.FindByLotteryPriceIdAndStep(record.lottery_id, record.id, record.step);
            var inForce = origin;
            if (step != null && step.MasterLotteryPriceId != 0)
            {
                inForce = prices.Find(step.MasterLotteryPriceId);
                if (inForce == null)
                    return step.MasterLotteryPriceId;
            }
            masterLotteryStep = step;
            server = record;
            masterLotteryPrice = inForce;
            originMasterLotteryPrice = origin;
            return null;
        }
    }
}
