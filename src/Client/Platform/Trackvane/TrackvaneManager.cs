using System.Globalization;
using CorvelGameLib;
using Engine;
using Nemor;

/// <summary>The game's attribution events: a fixed set of tokens, and those the master tables link to purchases
/// and quest clears.</summary>
public static class TrackvaneManager
{
    /// <summary>The setting that holds the attribution app token.</summary>
    public const string AppTokenSetting = "trackvane.app_token";

    private const string DefaultAppToken = "k4tobn7wze3h";

    private const string BootToken = "tavrol";
    private const string InitializeUserToken = "mexhub";
    private const string ClearTutorialToken = "qolvit";
    private const string OpenHCShopToken = "yartin";
    private const string BuyFirstToken = "h3lo2v";
    private const string BuyToken = "w5nar8";
    private const string VEKGemSingleToken = "dulbex";
    private const string VEKGemElevenToken = "f7ekm4";
    private const string VEKChargeGemSingleToken = "sotra5";
    private const string GearGemSingleToken = "j2vuly";
    private const string GearGemElevenToken = "gepwox";
    private const string GearChargeGemSingleToken = "n8cati";
    private const string EventEntryToken = "b6yoju";

    private const string XuidParameter = "xuid";
    private const string LotteryIdParameter = "lottery_id";
    private const string EventIdParameter = "dy_event_id";

    /// <summary>The attribution app token. A service key is not built into the program: the setting holds it, and
    /// the build's token is its default.</summary>
    public static string APP_TOKEN => Settings.GetString(AppTokenSetting, DefaultAppToken);

    /// <summary>An age was just registered; the next shop opening reports it.</summary>
    public static bool isRegisterdAge;

    /// <summary>The product chosen for purchase, reported when the purchase succeeds.</summary>
    public static Product product;

    public static void Initilize()
    {
        var config = new TrackvaneConfig(APP_TOKEN, GetEnviroment(), allowSuppressLogLevel: true)
        {
            logSuppressed = true,
        };
        TrackvaneService.Start(config);
    }

    public static int GetEnviroment() => TrackvaneConfig.EnvironmentProduction;

    public static void TrackBoot() => TrackEvent(new TrackvaneEvent(BootToken));

    public static void TrackInitializeUser(string xuid)
    {
        var trackEvent = new TrackvaneEvent(InitializeUserToken);
        trackEvent.AddCallbackParameter(XuidParameter, xuid);
        TrackEvent(trackEvent);
    }

    public static void TrackClearTutorial() => TrackEvent(new TrackvaneEvent(ClearTutorialToken));

    public static void RegisterAge() => isRegisterdAge = true;

    public static void TrackOpenHCShop()
    {
        if (!isRegisterdAge)
            return;
        TrackEvent(new TrackvaneEvent(OpenHCShopToken));
        isRegisterdAge = false;
    }

    public static void SetProduct(Product chosen) => product = chosen;

    /// <summary>Reports the remembered product's purchase; every purchase also counts as a first one.</summary>
    public static void TrackBuy()
    {
        if (product == null)
            return;
        TrackBuyFirst();
        TrackBuy(product);
        foreach (var token in GetProductBuyEventTokens(product))
            TrackEvent(new TrackvaneEvent(token));
        product = null;
    }

    public static void TrackBuy(Product bought)
    {
        var trackEvent = new TrackvaneEvent(BuyToken);
        trackEvent.SetRevenue(bought.getPrice(), bought.getCurrencyCode());
        TrackEvent(trackEvent);
    }

    public static void TrackBuyFirst() => TrackEvent(new TrackvaneEvent(BuyFirstToken));

    public static List<string> GetProductBuyEventTokens(Product bought) =>
        MasterTrackvanePackageExtension.GetInstance()?.GetEventTokens(bought) ?? [];

    public static void TrackLottery(uint masterLotteryId, uint masterLotteryPriceId)
    {
        var token = GetLotteryEventToken(masterLotteryId, masterLotteryPriceId);
        if (string.IsNullOrEmpty(token))
            return;
        var id = masterLotteryId.ToString(CultureInfo.InvariantCulture);
        var trackEvent = new TrackvaneEvent(token);
        trackEvent.AddCallbackParameter(LotteryIdParameter, id);
        trackEvent.AddPartnerParameter(EventIdParameter, id);
        TrackEvent(trackEvent);
    }

    public static string GetLotteryEventToken(uint masterLotteryId, uint masterLotteryPriceId)
    {
        var lottery = MasterLotteryExtension.GetInstance()?.Find(masterLotteryId);
        var price = MasterLotteryPriceExtension.GetInstance()?.Find(masterLotteryPriceId);
        if (lottery == null || price == null)
            return "";
        return lottery.Category switch
        {
            LotteryCategory.GEAR => GetGearLotteryEventToken(price),
            LotteryCategory.VEK => GetVEKLotteryEventToken(price),
            _ => "",
        };
    }

    public static string GetVEKLotteryEventToken(MasterLotteryPriceRow masterLotteryPrice) =>
        LotteryToken(masterLotteryPrice, VEKGemSingleToken, VEKGemElevenToken, VEKChargeGemSingleToken);

    public static string GetGearLotteryEventToken(MasterLotteryPriceRow masterLotteryPrice) =>
        LotteryToken(masterLotteryPrice, GearGemSingleToken, GearGemElevenToken, GearChargeGemSingleToken);

    private static string LotteryToken(MasterLotteryPriceRow price, string gemSingle, string gemEleven, string paid) =>
        (price.ConsumeType, price.CountType) switch
        {
            (LotteryConsumeType.GEM, LotteryCountType.SINGLE) => gemSingle,
            (LotteryConsumeType.GEM, LotteryCountType.ELEVEN) => gemEleven,
            (LotteryConsumeType.CHARGE_GEM, LotteryCountType.SINGLE) => paid,
            _ => "",
        };

    // An answer without its result is read as an empty result (no clears yet), as its record would read, rather than
    // failing the clear route that reports it.
    public static void TrackClearQuest(QuestEndDataStruct data) =>
        TrackClearQuest(data.master_quest_id, (uint)data.level, data.result?.clear_count ?? 0);

    /// <summary>Only the first clear of a quest level is reported.</summary>
    public static void TrackClearQuest(uint masterQuestId, uint questLevel, int clearCount)
    {
        if (clearCount > 1)
            return;
        foreach (var token in GetClearQuestEventTokens(masterQuestId, questLevel))
            TrackEvent(new TrackvaneEvent(token));
    }

    public static List<string> GetClearQuestEventTokens(uint masterQuestId, uint questLevel) =>
        MasterTrackvaneQuestExtension.GetInstance()?.GetEventTokens(masterQuestId, questLevel) ?? [];

    public static void TrackEventEntry(uint masterQuestId)
    {
        var trackEvent = new TrackvaneEvent(EventEntryToken);
        trackEvent.AddPartnerParameter(EventIdParameter, masterQuestId.ToString(CultureInfo.InvariantCulture));
        TrackEvent(trackEvent);
    }

    public static void TrackEvent(TrackvaneEvent trackEvent) => TrackvaneService.TrackEvent(trackEvent);

    public static void EditorLog(string message) { }

    public static void EditorLogFormat(string format, params object[] args) { }
}
