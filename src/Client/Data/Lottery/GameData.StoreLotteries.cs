/*
 * Rebuilds the map from lottery id to its list of prices, joining each server record with the
 * lottery, price and step tables through LotteryPrice.CreateInstance. A returned null means
 * success. The draw handler later searches these lists by lottery id and configured price id, and
 * updates the entry it finds in place.
 */
using Nemor;

public partial class GameData
{
    public System.Exception StoreLotterySuccessResponcePayload(LotterySuccessResponsePayload response)
    {
        var lotteryTable = MasterLotteryExtension.GetLoader().asset;
        if (lotteryTable == null)
            return Exception("MasterLotteryが読み込まれていません");
        var prices = MasterLotteryPriceExtension.GetLoader().asset;
        if (prices == null)
            return Exception("MasterLotteryPriceが読み込まれていません");
        var steps = MasterLotteryStepExtension.GetLoader().asset;
        if (steps == null)
            return Exception("MasterLotteryStepが読み込まれていません");
        // The new map replaces the old one only once the three tables are present; a record that
        // fails later leaves it partly filled.
        lotteries = new Dictionary<uint, List<LotteryPrice>>();
        foreach (var server in response.data.lottery_prices)
        {
            if (!lotteries.TryGetValue(server.lottery_id, out var list))
                lotteries[server.lottery_id] = list = [];
            var price = LotteryPrice.CreateInstance(lotteryTable, prices, steps, server);
            if (price == null)
                return Exception("failed to create lottery price data.");
            if (!list.Any(p => p.masterLotteryPrice.Id == server.id))
                list.Add(price);
        }
        return null;
    }
}
