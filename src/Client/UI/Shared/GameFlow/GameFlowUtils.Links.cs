using Engine;

/// <summary>
/// The canvas, in-game page, outside link and music names that screens share. Outside addresses are settings of the
/// installation; the in-game pages are paths on the game's own host, their "{0}" filled with the id named.
/// </summary>
public static partial class GameFlowUtils
{
    public const string BATTLE_UI_CANVAS_NAME = "DefaultUICanvas";

    public const string StoreIosSetting = "url.store_ios";
    public const string OfficialGuideSetting = "url.official_guide";
    public const string OfficialForumvaneSetting = "url.official_forumvane";
    public const string LicenseSetting = "url.license";
    public const string CommerceLawSetting = "url.commerce_law";
    public const string SettlementLawSetting = "url.settlement_law";

    public static string URL_APPLICATION_STORE_FOR_ANDROID => Settings.GetString(StoreSetting);
    public static string URL_APPLICATION_STORE_FOR_IOS => Settings.GetString(StoreIosSetting);
    public static string URL_OFFICIAL_GUID => Settings.GetString(OfficialGuideSetting);

    /// <summary>The game's official page on the outside player forum.</summary>
    public static string URL_OFFICIAL_FORUMVANE => Settings.GetString(OfficialForumvaneSetting);

    /// <summary>The live-streaming service's page where the game is broadcast.</summary>
    public static string URL_STREAMVANE_BROADCAST =>
        Settings.GetString(Nemor.HomeStreamvaneState.BroadcastAddressSetting);

    /// <summary>The game's page on the live-streaming service, where its broadcasts are watched.</summary>
    public static string URL_STREAMVANE_VIEW => Settings.GetString(Nemor.HomeStreamvaneState.ViewAddressSetting);

    public const string WEBVIEW_TITLE_ANNOUNCEMENT_LIST = "お知らせ";
    public const string WEBVIEW_URL_ANNOUNCEMENT_LIST = "web/announcement/list/announcement";
    public const string WEBVIEW_TITLE_PROBLEM_LIST = "不具合";
    public const string WEBVIEW_URL_PROBLEM_LIST = "web/announcement/list/bug";
    public const string WEBVIEW_URL_ANNOUNCEMENT_CONTENT = "web/announcement/content/{0}";
    public const string WEBVIEW_TITLE_LOTTERY_EMISSION_RATIO = "提供割合";
    public const string WEBVIEW_URL_LOTTERY_EMISSION_RATIO = "web/lottery/ratio/{0}";
    public const string WEBVIEW_TITLE_HELP = "ヘルプ";
    public const string WEBVIEW_TITLE_LICENSE = "ライセンス";
    public const string WEBVIEW_TITLE_COMMERCE_LAW = "特定商取引法に関する表示";
    public const string WEBVIEW_TITLE_SETTLEMENT_LAW = "資金決済法に基づく表示";
    public const string WEBVIEW_ERROR_MESSAGE = "ページの読み込みに失敗しました";

    public static string WEBVIEW_URL_HELP => Settings.GetString(FaqSetting);
    public static string WEBVIEW_URL_LICENSE => Settings.GetString(LicenseSetting);
    public static string WEBVIEW_URL_COMMERCE_LAW => Settings.GetString(CommerceLawSetting);
    public static string WEBVIEW_URL_SETTLEMENT_LAW => Settings.GetString(SettlementLawSetting);

    public const string BGM_ASSET_NAME_HOME = "bgm0002";
    public const string BGM_ASSET_NAME_GARAGE = "bgm0009";
    public const string BGM_ASSET_NAME_LOTTERY = "bgm0004";
}
