using Engine;

/// <summary>
/// The build's environment, read once from the built-in enciphered resource "RuntimeConfiguration": the
/// server addresses, their certificate fingerprints and the platform services' ids and secrets.
/// </summary>
public static class RuntimeConfiguration
{
    private const string ResourceName = "RuntimeConfiguration";

    private static Json _json;
    private static Exception _exception;

    /// <summary>The parsed record; the resource is loaded afresh on every attempt until one succeeds.</summary>
    public static Json json =>
        _json ??= EncipheredResource.Read<Json>(Kernel.LoadResource<TextAsset>(ResourceName).bytes, ref _exception);

    // A secret is read from a setting of the same meaning, with the record's value as its default, so that no
    // installation has to run on the key built into it. The server's addresses are read the same way, since the local
    // server picks its port when it starts and no build can carry them.
    public const string CrashvaneSecretSetting = "crashvane.secret";
    public const string PaymentAppSecretSetting = "payment.app_secret";
    public const string ModerationAppSecretSetting = "moderation.app_secret";
    public const string ApiHostSetting = "api.base_address";
    public const string MaintenancePathSetting = "api.maintenance_address";
    public const string MigrationPathSetting = "url.migration";

    /// <summary>The setting that names the content host in place of the record: the local server picks its port when
    /// it starts, so its address cannot be built in.</summary>
    public const string CdnHostSetting = "content.base_address";

    public static string CrashvaneSecret => Pick(CrashvaneSecretSetting, () => Record.crashvane_secret);

    public static string PaymentAppId => Record.payment_app_id;

    public static string PaymentAppSecret => Pick(PaymentAppSecretSetting, () => Record.payment_app_secret);

    public static string ModerationAppId => Record.moderation_app_id;

    public static string ModerationAppSecret => Pick(ModerationAppSecretSetting, () => Record.moderation_app_secret);

    public static string ApiHost => Pick(ApiHostSetting, () => Record.api_host);

    public static string ApiFingerPrint => Record.api_finger_print;

    public static string CdnHost => Pick(CdnHostSetting, () => Record.cdn_host);

    public static string MaintenancePath => Pick(MaintenancePathSetting, () => Record.maintenance_path);

    public static string MaintenanceFingerPrint => Record.maintenance_finger_print;

    public static string MigrationPath => Pick(MigrationPathSetting, () => Record.migration_path);

    public static string MigrationFingerPrint => Record.migration_finger_print;

    public static string PushvaneApplicationCode => Record.pushvane_application_code;

    public static string PushvaneFcmSenderId => Record.pushvane_fcm_sender_id;

    private static string Pick(string setting, Func<string> recorded) =>
        DataFolders.isSet && Settings.GetString(setting) is { Length: > 0 } value ? value : recorded();

    private static Json Record =>
        json ?? throw new InvalidOperationException("the runtime configuration cannot be read");

    /// <summary>The configuration record as the resource stores it.</summary>
    public class Json
    {
        // A member the resource leaves out reads as the empty text, so no reader meets a missing value; the push
        // set-up takes an empty code or sender id as not configured.
        public string crashvane_secret = "";
        public string payment_app_id = "";
        public string payment_app_secret = "";
        public string moderation_app_id = "";
        public string moderation_app_secret = "";
        public string api_host = "";
        public string api_finger_print = "";
        public string cdn_host = "";
        public string maintenance_path = "";
        public string maintenance_finger_print = "";
        public string migration_path = "";
        public string migration_finger_print = "";
        public string pushvane_application_code = "";
        public string pushvane_fcm_sender_id = "";
    }
}
