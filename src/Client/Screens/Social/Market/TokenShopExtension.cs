using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Engine;
using Nemor.ViewModel;

namespace Nemor;

/// <summary>
/// Fills the token shop's model: the rows on sale now, highest priority first, sorted into the tip, limit-break and
/// event tabs, those opened since the player last looked marked new, and the player's holdings of the two tokens.
/// </summary>
public static class TokenShopExtension
{
    public static void Initialize(this TokenShop model, DateTime time) => model.Update(time);

    public static void Update(this TokenShop model, DateTime time)
    {
        var data = GameData.instance;
        model.playerTipTokenAmount = data.player.tip.ToString(CultureInfo.InvariantCulture);
        var items = MasterItemExtension.GetLoader().asset;
        var shopItems = MasterShopItemExtension.GetLoader().asset;
        var rewards = MasterShopItemRewardExtension.GetLoader().asset;
        if (items is null || shopItems is null)
        {
            Log.Error("masterShopItem not found");
            return;
        }
        if (rewards is null)
        {
            Log.Error("masterShopItemReward not found");
            return;
        }
        var lastLook = LastLook();
        var tip = new List<TokenShop.ExchangeItem>();
        var limitBreak = new List<TokenShop.ExchangeItem>();
        var events = new List<TokenShop.ExchangeItem>();
        foreach (var row in shopItems.GetActiveItems(time).OrderByDescending(row => row.Priority))
        {
            var opened = ParseUtc(row.OpenedAt) ?? GameFlowUtils.UNIX_EPOCH;
            var isNew = opened >= lastLook;
            var list = row.TabType switch
            {
                ShopTabType.TIP => tip,
                ShopTabType.LIMIT_BREAK => limitBreak,
                ShopTabType.EVENT => events,
                _ => null,
            };
            list?.Add(GameFlowUtils.CreateShopItemViewModel(rewards, row, isNew));
        }
        model.tipItems = tip;
        model.limitBreakItems = limitBreak;
        model.eventShopItems = events;
        // The round-trip form in UTC, so a change of the device's culture or zone does not move the last look.
        Settings.SetString(
            UIUtils.PREFS_KEY_CHIP_SHOP_LAST_CHECKED_AT,
            DateTime.SpecifyKind(time, DateTimeKind.Utc).ToString("o", CultureInfo.InvariantCulture)
        );
        // Written through at once: a client closed without quitting would lose the last look, and every item open
        // then would show as new again.
        Settings.Save();
        var piece = items.Find(row => row.Category == ItemCategory.CHARACTER_LIMIT_BREAK_PIECE);
        if (piece is not null)
        {
            var held = data.items.Values.FirstOrDefault(item => item.server.master_item_id == piece.Id);
            if (held is not null)
                model.playerLimitBreakTokenAmount = held.server.amount.ToString(CultureInfo.InvariantCulture);
        }
    }

    private static DateTime LastLook()
    {
        var text = Settings.GetString(UIUtils.PREFS_KEY_CHIP_SHOP_LAST_CHECKED_AT, "");
        return DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var time)
            ? time.ToUniversalTime()
            : GameFlowUtils.UNIX_EPOCH;
    }

    // An item's opening is read as the sale period that lists it is read, in the invariant culture with a time without
    // a zone taken as UTC, not with the device's default parse: on a device whose calendar is not the Gregorian one
    // the default parse reads the table's "2026-01-01" in that calendar (a Thai device gets the year 1483), and an item
    // open now would never be marked new against the last look.
    private static DateTime? ParseUtc(string text) =>
        !string.IsNullOrEmpty(text)
        && DateTime.TryParse(
            text,
            CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal,
            out var value
        )
            ? value
            : null;
}
