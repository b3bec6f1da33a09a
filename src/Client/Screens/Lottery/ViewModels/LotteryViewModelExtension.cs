/*
 * Turns the stored lottery prices into the page and button models that the lottery views draw.
 * CreateLottery looks up a lottery's price list by id, takes the page-wide values from the first
 * price, picks the pay display and hands the whole list to CreateLotteryButtons. There each price
 * becomes one button, and the buttons are then sorted. The classes keep no state of their own:
 * they read GameData.instance and the master tables on each call, so a model holds the amounts and
 * counts of the moment it was built and has to be built again to show later ones.
 */
using System.Collections.Generic;
using System.Globalization;
using Engine;
using Nemor;
using Nemor.ViewModel;

/// <summary>Builds a lottery's page from the store: its picture, period, pay display and price buttons.</summary>
public static class LotteryViewModelExtension
{
    public const string PeriodFormat = "期間:{0} まで";
    private const string PeriodDateFormat = "M/d H:m";

    /// <summary>
    /// An id the store lacks, or one with no prices, gives a blank page rather than null: its id is
    /// 0 and its button list empty, so a caller can walk it without a check.
    /// </summary>
    public static Lottery CreateLottery(uint masterLotteryId)
    {
        var lottery = new Lottery();
        if (!GameData.instance.lotteries.TryGetValue(masterLotteryId, out var prices) || prices.Count == 0)
            return lottery;
        // Every price carries its lottery's row, so the first one speaks for the whole list; the
        // count check above is what makes index 0 valid.
        var row = prices[0].masterLottery;
        lottery.id = masterLotteryId;
        lottery.mainAssetString = row.ImageName;
        lottery.textCaution = GetPeriodText(row.OpenedAt, row.ClosedAt);
        lottery.priority = (int)row.Priority;
        lottery.useBtnEmission = row.Category is not (LotteryCategory.REWARD or LotteryCategory.FREE);
        switch (row.Category)
        {
            case LotteryCategory.VEK or LotteryCategory.TUTORIAL_VEK:
                lottery.lotteryType = LotteryCommon.LotteryType.Vek;
                break;
            case LotteryCategory.GEAR or LotteryCategory.TUTORIAL_GEAR:
                lottery.lotteryType = LotteryCommon.LotteryType.Gear;
                break;
            case LotteryCategory.REWARD:
                lottery.lotteryType = LotteryCommon.LotteryType.All;
                break;
            case LotteryCategory.FREE:
                lottery.lotteryType = LotteryCommon.LotteryType.Free;
                // Clears the period set before the switch, so a free lottery shows no closing time
                // even when its row has one.
                lottery.textCaution = "";
                break;
            case LotteryCategory.CHARACTER:
                lottery.lotteryType = LotteryCommon.LotteryType.Character;
                break;
            // An unknown category is only logged. The type stays at its initial All, the same as
            // for REWARD, and the page still gets its pay display and buttons.
            default:
                Log.Warning(
                    string.Format(
                        CultureInfo.InvariantCulture,
                        "not supported category : {0}, masterLotteryId : {1}",
                        row.Category,
                        masterLotteryId
                    )
                );
                break;
        }
        // One price that names an item is enough to switch the whole page from gems to that item,
        // even if its other prices cost gems.
        var dedicated = GetDedicatedLotteryItemId(prices);
        if (dedicated != 0)
        {
            lottery.lotteryPayType = LotteryCommon.LotteryPayType.Other;
            // The player's own record gives both picture and amount. Without one, the master row
            // still supplies the picture, shown with an amount of 0; if that is missing too, the
            // picture stays null.
            if (GameDataUtils.GetItemDataByMasterItemId(dedicated) is { } held)
            {
                lottery.payItemAssetString = held.masterItem.ImageName;
                lottery.numPayItem = held.server.amount;
            }
            else if (MasterItemExtension.GetLoader().asset.Find(dedicated) is { } itemRow)
            {
                lottery.payItemAssetString = itemRow.ImageName;
                lottery.numPayItem = 0;
            }
        }
        else
        {
            lottery.lotteryPayType = LotteryCommon.LotteryPayType.Gem;
            lottery.payItemAssetString = UIUtils.GetGemImageAssetString();
        }
        lottery.lotteryButtonList = LotteryButtonViewModelExtension.CreateLotteryButtons(prices);
        return lottery;
    }

    /// <summary>"期間:M/d H:m まで" in Japan time from the closing time, or null when the lottery does not close.</summary>
    public static string GetPeriodText(string openedAt, string closedAt)
    {
        if (string.IsNullOrEmpty(closedAt))
            return null;
        // A closing time that does not read as a date gives no caption, rather than an exception that would stop the
        // whole top list from being built.
        if (
            !System.DateTime.TryParse(
                closedAt,
                CultureInfo.InvariantCulture,
                DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal,
                out var closed
            )
        )
            return null;
        // The parse above reads a time without an offset as UTC and converts one that has an
        // offset, so the value here is UTC. The format pads nothing: 15:05 UTC on 31 March becomes
        // "4/1 0:5".
        var text = UIUtils.ToJstDateTime(closed).ToString(PeriodDateFormat, CultureInfo.InvariantCulture);
        return string.Format(CultureInfo.InvariantCulture, PeriodFormat, text);
    }

    /// <summary>The item of the first price that names one, or 0.</summary>
    public static uint GetDedicatedLotteryItemId(List<GameData.LotteryPrice> lotteryPrices)
    {
        // The price list's own order decides which item wins when several prices name different
        // ones. An id of 0 means that a price names none.
        foreach (var price in lotteryPrices)
            if (price.masterLotteryPrice.MasterItemId != 0)
                return price.masterLotteryPrice.MasterItemId;
        return 0;
    }
}

/// <summary>Builds the price buttons of a lottery: kind, count, cost, balloon, step and draws left.</summary>
public static class LotteryButtonViewModelExtension
{
    public const string FreeImage = "free";

    public static LotteryButton[] CreateLotteryButtons(List<GameData.LotteryPrice> lotteryPrices)
    {
        if (lotteryPrices == null || lotteryPrices.Count == 0)
            return [];
        var buttons = new List<LotteryButton>();
        foreach (var price in lotteryPrices)
            buttons.Add(CreateLotteryButton(price));
        // A stable sort, so that equal keys keep the table's order.
        return [.. buttons.OrderBy(b => b, Comparer<LotteryButton>.Create(GetLotteryButtonSortKey))];
    }

    /// <summary>Paid-only prices after the others; within each, single draws before eleven-draws.</summary>
    public static int GetLotteryButtonSortKey(LotteryButton lotteryButton1, LotteryButton lotteryButton2)
    {
        // Despite its name this is a comparison, negative when the first button goes first. A
        // paid-only single, a gem eleven-draw and a gem single come out as gem single, gem
        // eleven-draw, paid-only single.
        var paid1 = lotteryButton1.lotteryPrice.masterLotteryPrice.ConsumeType == LotteryConsumeType.CHARGE_GEM;
        var paid2 = lotteryButton2.lotteryPrice.masterLotteryPrice.ConsumeType == LotteryConsumeType.CHARGE_GEM;
        if (paid1 != paid2)
            return paid1 ? 1 : -1;
        return lotteryButton1.lotteryPrice.masterLotteryPrice.CountType.CompareTo(
            lotteryButton2.lotteryPrice.masterLotteryPrice.CountType
        );
    }

    /// <summary>
    /// The count and the enabled state come straight from the price; a held ticket then decides
    /// whether the extras are filled, and the consume type sets kind, cost and picture.
    /// </summary>
    public static LotteryButton CreateLotteryButton(GameData.LotteryPrice lotteryPrice)
    {
        var row = lotteryPrice.masterLotteryPrice;
        var server = lotteryPrice.server;
        var button = new LotteryButton
        {
            lotteryPrice = lotteryPrice,
            count = row.CountType == LotteryCountType.ELEVEN ? 11 : 1,
            isEnabled = EnabledLotteryButton(lotteryPrice),
        };
        // A held ticket pays the single draw in place of the gems: its button shows neither balloon, step nor draws
        // left.
        var ticket = GetGenericLotteryTicket(lotteryPrice);
        if (ticket == null)
        {
            // A disabled button keeps a null balloon. On an enabled one the step's path replaces
            // the price's own, with no fall back to the latter when the step has none.
            if (button.isEnabled)
                button.balloonAssetString = (
                    lotteryPrice.masterLotteryStep != null
                        ? lotteryPrice.masterLotteryStep.BalloonImagePath
                        : row.BalloonImagePath
                ) ?? "";
            button.useStep = server.step != 0;
            button.numStep = (int)server.step;
            // A count past the limit shows none left rather than wrapping round.
            if (row.LimitCount != 0)
            {
                // With both limits set, only the total is shown, though the daily one still counts
                // for isEnabled. A total limit of 10 with 4 drawn shows 6 left.
                button.useLeft = true;
                button.numLeft = (int)System.Math.Max(0L, (long)row.LimitCount - server.count);
            }
            else if (row.DailyLimitCount != 0)
            {
                button.useLeft = true;
                button.numLeft = (int)System.Math.Max(0L, (long)row.DailyLimitCount - server.daily_count);
            }
        }
        switch (row.ConsumeType)
        {
            // Has to stand before the plain GEM case, which would match as well. The cost becomes
            // one ticket in place of the row's price.
            case LotteryConsumeType.GEM when ticket != null:
                button.lotteryButtonType = LotteryCommon.LotteryButtonType.Other;
                button.numNeed = 1;
                button.payItemAssetString = ticket.masterItem.ImageName;
                button.item = ticket;
                break;
            case LotteryConsumeType.GEM:
                button.lotteryButtonType = LotteryCommon.LotteryButtonType.Normal;
                button.numNeed = (int)row.Price;
                button.payItemAssetString = UIUtils.GetGemImageAssetString();
                break;
            case LotteryConsumeType.ITEM:
                button.lotteryButtonType = LotteryCommon.LotteryButtonType.Other;
                button.numNeed = (int)row.Price;
                // The picture comes from the master table, so it shows even when the player holds
                // none of the item.
                button.payItemAssetString = MasterItemExtension.GetLoader().asset.Find(row.MasterItemId)?.ImageName;
                button.item = GameDataUtils.GetItemDataByMasterItemId(row.MasterItemId);
                break;
            case LotteryConsumeType.CRENN:
                Log.Warning("not implemented lottery which consume-type is crenn");
                break;
            case LotteryConsumeType.CHARGE_GEM:
                button.lotteryButtonType = LotteryCommon.LotteryButtonType.Limited;
                button.numNeed = (int)row.Price;
                button.payItemAssetString = UIUtils.GetGemImageAssetString();
                break;
            case LotteryConsumeType.FREE:
                button.lotteryButtonType = LotteryCommon.LotteryButtonType.Free;
                button.numNeed = (int)row.Price;
                button.payItemAssetString = FreeImage;
                break;
            default:
                Log.Warning(
                    string.Format(
                        CultureInfo.InvariantCulture,
                        "not supported consum-type:{0}, masterLotteryPriceId:{1}",
                        row.ConsumeType,
                        row.Id
                    )
                );
                break;
        }
        return button;
    }

    /// <summary>
    /// Looks only at the active flag and the draw limits, not at whether the player can pay. A
    /// limit of 0 means unlimited, and both limits must have room: with a daily limit of 1, one
    /// draw today disables the button.
    /// </summary>
    public static bool EnabledLotteryButton(GameData.LotteryPrice lotteryPrice)
    {
        var row = lotteryPrice.masterLotteryPrice;
        var server = lotteryPrice.server;
        if (!server.is_active)
            return false;
        if (row.LimitCount != 0 && server.count >= row.LimitCount)
            return false;
        return row.DailyLimitCount == 0 || server.daily_count < row.DailyLimitCount;
    }

    /// <summary>A held ticket of the lottery's kind that may pay a single draw in gems, or null.</summary>
    public static GameData.Item GetGenericLotteryTicket(GameData.LotteryPrice lotteryPrice)
    {
        var row = lotteryPrice.masterLotteryPrice;
        if (row.ConsumeType != LotteryConsumeType.GEM || row.CountType != LotteryCountType.SINGLE)
            return null;
        // Tutorial, reward and free lotteries have no ticket kind and end in INVALID, so their
        // single draws keep the gem price.
        var category = lotteryPrice.masterLottery.Category switch
        {
            LotteryCategory.CHARACTER => ItemCategory.LOTTERY_TICKET_CHARACTER_SINGLE,
            LotteryCategory.GEAR => ItemCategory.LOTTERY_TICKET_GEAR_SINGLE,
            LotteryCategory.VEK => ItemCategory.LOTTERY_TICKET_VEK_SINGLE,
            _ => ItemCategory.INVALID,
        };
        if (category == ItemCategory.INVALID)
            return null;
        var ticket = GameDataUtils.GetGenerickLotteryTicket(category);
        // A ticket record whose amount is down to 0 counts as no ticket, which brings back the gem
        // price, balloon, step and draws left.
        return ticket != null && ticket.server.amount > 0 ? ticket : null;
    }
}
