/*
 * Turns the store's products into the three sorted lists that a shop screen shows. Update does the
 * work and Initialize only forwards to it: GetProductionCollection walks the products, sends each
 * to CreateShopItem or CreateTicketItem, and the results are sorted and put on the model.
 * ApplyCampaign picks the limit text, ribbon and deadline of a gem product and decides whether it
 * is listed. No state is kept here between calls, but Update reads the balance from the shared
 * GameData instance, so that must be current first.
 */
using System.Globalization;
using CorvelGameLib;
using Nemor;
using Nemor.ViewModel;
using PremiumPass = Nemor.ViewModel.ModalHCShop.PremiumPass;
using ShopItem = Nemor.ViewModel.ModalHCShop.ShopItem;

/// <summary>
/// Builds the shop list from the store's product list, the player's tickets and the stored balance: gem packs,
/// packages (products the gem package table decorates) and premium passes, each in display order.
/// </summary>
public static class ModalHCShopExtension
{
    public const int CampaignDefault = 0;
    public const int CampaignApply = 1;
    public const int CampaignLimited = 2;
    public const int CampaignModeNone = 0;
    public const int CampaignModeIncrease = 2;
    public const int CampaignModeBargain = 4;
    public const int CampaignModeLimitedAmountUp = 5;
    public const int CampaignModeLimitedPriceDown = 6;
    /// <summary>
    /// Zero is the limited value, so ApplyCampaign takes a consumable value of 0 as limited.
    /// </summary>
    public const int ProductIsLimitedCount = 0;
    public const int ProductIsUnlimitedCount = 1;
    /// <summary>
    /// Inclusive bound for the recommended ribbon in the campaign cases: priority 1000 gets it, 999
    /// does not.
    /// </summary>
    public const int PriorityThreshold = 1000;
    public const string RibbonFirstTimeLimited = "sr0001";
    public const string RibbonNumberLimited = "sr0002";
    public const string RibbonTimeLimited = "sr0005";
    public const string RibbonRecommended = "sr0006";
    public const string RibbonOnceLimited = "sr0007";
    public const int NotAllowNextPurchase = 0;
    public const int AllowNextPurchase = 1;

    private const int ProductTypeGem = 0;
    private const string DeadlineFormat = "期限:{0}";
    private const string DeadlineTimeFormat = "MM/dd HH:mm";
    private const string PassEndFormat = "yyyy/MM/dd HH:mm";
    private const string BonusAsset = "gem";
    private const string BonusName = "ジェム";

    private static readonly Comparison<ShopItem> ShopItemOrder = CompareShopItems;
    private static readonly Comparison<PremiumPass> PassOrder = ComparePasses;

    public static void Initialize(this ModalHCShop viewModel, ProductList productList, List<Ticket> ticketList) =>
        viewModel.Update(productList, ticketList);

    public static void Update(this ModalHCShop viewModel, ProductList productList, List<Ticket> ticketList)
    {
        var total = GameData.instance.balance.total;
        viewModel.userGemAmount = total.ToString(CultureInfo.InvariantCulture);
        viewModel.hasNewGemItem = false;
        viewModel.hasNewPackageItem = false;
        viewModel.hasNewPremiumItem = false;
        viewModel.premiumPass = new PremiumPass();
        // New lists on each call, not the old ones cleared: the premium view keeps the list it was
        // first given and compares its count with the new one to drop surplus entries. Refilling
        // that same list would make the difference 0 and leave stale entries on screen.
        var gems = new List<ShopItem>();
        var packages = new List<ShopItem>();
        var passes = new List<PremiumPass>();
        GetProductionCollection(productList, ticketList, gems, passes, packages);
        gems.Sort(ShopItemOrder);
        packages.Sort(ShopItemOrder);
        passes.Sort(PassOrder);
        viewModel.gemShopItemList = gems;
        viewModel.packageShopItemList = packages;
        viewModel.premiumPassList = passes;
    }

    public static void GetProductionCollection(
        ProductList productList,
        List<Ticket> ticketList,
        List<ShopItem> gemCollection,
        List<PremiumPass> ticketCollection,
        List<ShopItem> packageCollection
    )
    {
        var table = MasterGemPackageExtension.GetInstance();
        for (var i = 0; i < productList.getProductCount(); i++)
        {
            var product = productList.getProduct(i);
            // Each type other than gem becomes a pass. The loop index goes along as the entry's
            // number, which settles ties when the lists are sorted.
            if (product.getProductType() != ProductTypeGem)
            {
                ticketCollection.Add(CreateTicketItem(i, product, ticketList));
                continue;
            }
            // A store product without an id must meet no package row, not a row whose id is missing as well.
            var row = table.Find(product.getProductId() ?? "");
            var item = CreateShopItem(i, product, row);
            if (item == null)
                continue;
            (row != null ? packageCollection : gemCollection).Add(item);
        }
    }

    /// <summary>The list entry of a gem pack or package, or null for a campaign product without its default product.</summary>
    public static ShopItem CreateShopItem(int index, Product product, MasterGemPackageRow masterGemPackageRow)
    {
        // The sort key closeAtEpochTime comes from the product's end date in each case, even where
        // no deadline text is shown.
        var item = new ShopItem
        {
            productId = product.getProductId(),
            assetString = masterGemPackageRow != null ? masterGemPackageRow.BannerPath : product.getThumbnail(),
            name = product.getName(),
            description = UIUtils.ConvertNewLineCode(product.getDescription()),
            buttonLabel = product.getFormattedPrice(),
            priority = product.getPriority(),
            number = index,
            closeAtEpochTime = GetCloseAtEpochTime(product.getEndDatetime()),
        };
        // This reads the priority set above and writes closeAt as the store's raw text, so it has
        // to run after the initializer and before the deadline is formatted.
        if (!ApplyCampaign(item, product))
            return null;
        // Text that does not parse, null and empty included, stays as it is. An end on 2 January
        // at 08:30 becomes 期限:01/02 08:30.
        if (TryParseTime(item.closeAt, out var closeAt))
            item.closeAt = string.Format(
                CultureInfo.InvariantCulture,
                DeadlineFormat,
                closeAt.ToString(DeadlineTimeFormat, CultureInfo.InvariantCulture)
            );
        return item;
    }

    public static PremiumPass CreateTicketItem(int index, Product product, List<Ticket> ticketList)
    {
        var label = product.getAmenityLabel();
        // The first ticket whose label matches exactly, case included, counts as the held pass;
        // the end time and the extension flag below are that ticket's, not the product's.
        var ticket = ticketList.FirstOrDefault(held =>
            string.Equals(held.AmenityLabel, label, StringComparison.Ordinal)
        );
        var perDay = product.getTicketIssuingGem().ToString(CultureInfo.InvariantCulture);
        var pass = new PremiumPass
        {
            productId = product.getProductId(),
            assetString = product.getThumbnail(),
            price = product.getFormattedPrice(),
            isPurchased = ticket != null,
            priority = product.getPriority(),
            number = index,
            isAvailableExtenstion = ticket != null && ticket.AllowNextPurchase == AllowNextPurchase,
            closeAt = ticket != null ? ticket.TicketEndDatetime : "",
            currentBonusItem = Bonus(perDay),
            nextBonusItem = Bonus(perDay),
        };
        // Without a ticket closeAt is empty, does not parse and stays empty, and the pass view
        // then hides its end time.
        if (TryParseTime(pass.closeAt, out var end))
            pass.closeAt = end.ToString(PassEndFormat, CultureInfo.InvariantCulture);
        return pass;
    }

    /// <summary>Whole seconds from 1970-01-01 00:00:00 to the clock reading in the text, taken as it stands; 0 when it does not parse.</summary>
    public static int GetCloseAtEpochTime(string closeAt)
    {
        if (!TryParseTime(closeAt, out var time))
            return 0;
        // No time zone is applied on either side, so the result does not depend on the device's
        // zone: 1970-01-02 00:00:00 gives 86400.
        var epoch = DateTime.SpecifyKind(GameFlowUtils.UNIX_EPOCH, DateTimeKind.Unspecified);
        return (int)(DateTime.SpecifyKind(time, DateTimeKind.Unspecified) - epoch).TotalSeconds;
    }

    // False when the product must not be listed: a campaign whose default product is unknown.
    private static bool ApplyCampaign(ShopItem item, Product product)
    {
        var limited = product.getConsumable() == ProductIsLimitedCount;
        var count = product.getLimitedCount();
        var hasDefault = !string.IsNullOrEmpty(product.getDefaultProductId());
        // The limited guard covers mode 0 and both modes 5 and 6. An unlimited product in these
        // modes falls to the default case and is listed with no ribbon, limit text or deadline,
        // and without a check for a default product.
        switch (product.getCampaignMode())
        {
            case CampaignModeNone when limited:
                // A count of 0 is shown as one. So 0 gives 限定1個, the first-time ribbon and no
                // deadline; 1 gives the same with the limited date; 3 gives 限定3個 with the number
                // ribbon.
                item.info2 = LimitText(count == 0 ? 1 : count);
                item.ribbonAssetString = count is 0 or 1 ? RibbonFirstTimeLimited : RibbonNumberLimited;
                item.closeAt = count == 0 ? "" : product.getLimitedDatetime();
                return true;
            case CampaignModeIncrease or CampaignModeBargain:
                if (!hasDefault)
                    return false;
                item.info2 = "";
                item.ribbonAssetString = item.priority < PriorityThreshold ? RibbonTimeLimited : RibbonRecommended;
                item.closeAt = product.getEndDatetime();
                return true;
            case CampaignModeLimitedAmountUp or CampaignModeLimitedPriceDown when limited:
                if (!hasDefault)
                    return false;
                item.info2 = LimitText(count);
                // Priority outranks the count: from 1000 up the ribbon is the recommended one
                // whatever the count. Below that, a count of 1 gives the once ribbon and 2 the
                // number ribbon.
                item.ribbonAssetString =
                    item.priority >= PriorityThreshold ? RibbonRecommended
                    : count < 2 ? RibbonOnceLimited
                    : RibbonNumberLimited;
                item.closeAt = product.getEndDatetime();
                return true;
            default:
                return true;
        }
    }

    private static string LimitText(int count) => "限定" + count.ToString(CultureInfo.InvariantCulture) + "個";

    private static PremiumPass.BonusItem Bonus(string amount) =>
        new()
        {
            assetStrng = BonusAsset,
            name = BonusName,
            amount = amount,
        };

    // The store's date texts come in the payment library's one fixed year-first form, not in the player's: read in
    // the invariant culture they mean the same day on every device, where the device's own culture would read them
    // by its own calendar (a Buddhist or lunar year) and order or date the deals wrongly.
    private static bool TryParseTime(string text, out DateTime time) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out time);

    /// <summary>
    /// Higher priority first, then the earlier end, then store order. At equal priority an end of 0
    /// sorts before 86400, so a product without a readable end date precedes the dated ones.
    /// List.Sort is not stable, so the index is what keeps equal deals in a fixed order.
    /// </summary>
    private static int CompareShopItems(ShopItem a, ShopItem b)
    {
        var byPriority = b.priority.CompareTo(a.priority);
        if (byPriority != 0)
            return byPriority;
        var byEnd = a.closeAtEpochTime.CompareTo(b.closeAtEpochTime);
        return byEnd != 0 ? byEnd : a.number.CompareTo(b.number);
    }

    /// <summary>
    /// End time plays no part for passes: higher priority first, then the store index, which
    /// differs for each entry and so leaves no ties.
    /// </summary>
    private static int ComparePasses(PremiumPass a, PremiumPass b)
    {
        var byPriority = b.priority.CompareTo(a.priority);
        return byPriority != 0 ? byPriority : a.number.CompareTo(b.number);
    }
}
