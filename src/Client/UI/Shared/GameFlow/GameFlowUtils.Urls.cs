using Engine;

/// <summary>
/// The web pages that screens open in the web view or in the device browser. Their addresses are settings of the
/// installation; inquiry and recovery addresses hold "{0}" for the player id and "{1}" for the version.
/// </summary>
public static partial class GameFlowUtils
{
    public const string TermsSetting = "url.terms";
    public const string PrivacyPolicySetting = "url.privacy_policy";
    public const string FaqSetting = "url.faq";
    public const string AttentionForHealthSetting = "url.attention_for_health";
    public const string InquirySetting = "url.inquiry";
    public const string AccountRecoverySetting = "url.account_recovery";
    public const string StoreSetting = "url.store";
    public const string HowToTakeOverSetting = "url.how_to_takeover";

    public static string URL_INQUIRY => Settings.GetString(InquirySetting);
    public static string URL_INQUIRY_ACCOUNT_RECOVERY => Settings.GetString(AccountRecoverySetting);

    // The pages in the order the shared helpers list them; the title's menus name the same pages in another order,
    // which is only the order they use them in.
    public const string WEBVIEW_TITLE_FAQ = "ヘルプ";
    public static string WEBVIEW_URL_FAQ => Settings.GetString(FaqSetting);
    public const string WEBVIEW_TITLE_TERMS = "利用規約";
    public static string WEBVIEW_URL_TERMS => Settings.GetString(TermsSetting);
    public const string WEBVIEW_TITLE_PRIVCY_POLICY = "プライバシーポリシー";
    public static string WEBVIEW_URL_PRIVCY_POLICY => Settings.GetString(PrivacyPolicySetting);
    public const string WEBVIEW_TITLE_ATTENTION_FOR_HEALTH = "健康のためのご注意";
    public static string WEBVIEW_URL_ATTENTION_FOR_HEALTH => Settings.GetString(AttentionForHealthSetting);
    public const string WEBVIEW_TITLE_HOW_TO_TAKEOVER = "引継ぎ手順";

    public static string URL_HOW_TO_TAKEOVER => Settings.GetString(HowToTakeOverSetting);

    /// <summary>Opens the application's store page, where an outdated client is updated.</summary>
    public static void OpenApplicationStoreURL() => Application.OpenURL(Settings.GetString(StoreSetting));

    /// <summary>An inquiry or recovery address with the player id and the version put in, each escaped.</summary>
    // Escaped so that a stored id can only ever be a value of the query, never add to or cut the address.
    public static string FormatSupportAddress(string address, string xuid, string version) =>
        string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            address,
            Uri.EscapeDataString(xuid),
            Uri.EscapeDataString(version)
        );
}
