using CorvelGameLib;
using Engine;
using Server.Hosting;

namespace Desktop.Services;

/// <summary>
/// The local server and the stand-ins for the phone's services, started inside the game's process. The installation's
/// keys are made on first start and kept with the server's data; the client learns its halves, the addresses and the
/// keys through its settings, as it would for any other server.
/// </summary>
public sealed class LocalServices : IAsyncDisposable
{
    public const string ApiAddressSetting = "api.base_address";
    public const string MaintenanceAddressSetting = "api.maintenance_address";
    public const string AttackParameterSetting = "api.attack_parameter";
    public const string DefenseParameterSetting = "api.defense_parameter";
    public const string ServerPublicKeySetting = "api.server_public_key";
    public const string PaymentSigningKeySetting = "payment.signing_key";
    public const string ContentAddressSetting = "content.base_address";
    const string DownloadRepositoryFolder = "server";
    const string ServerFolder = "server";
    const string KeysFile = "keys.json";
    const string PaymentAppId = "tolvarin-orbelline";
    public const string ServiceOpenSetting = "service.open";
    const string ServiceOpenValue = "open";
    const string HelpDesk = "web/inquiry?app_id=" + PaymentAppId + "&x_uid={0}&version={1}&action=";

    static readonly (string setting, string page)[] Pages =
    [
        ("url.terms", "web/terms"),
        ("url.privacy_policy", "web/privacy"),
        ("url.faq", "web/help"),
        ("url.attention_for_health", "web/health"),
        ("url.inquiry", HelpDesk + "inquiry_form"),
        ("url.account_recovery", HelpDesk + "data_recovery_form"),
        ("url.store", "web/store"),
        ("url.store_ios", "web/store"),
        ("url.official_guide", "web/help"),
        ("url.official_forumvane", "web/news"),
        ("url.license", "web/legal"),
        ("url.commerce_law", "web/commerce"),
        ("url.settlement_law", "web/settlement"),
        ("url.how_to_takeover", "web/help"),
        ("URL_REFUND", "web/help"),
    ];

    LocalServices(LocalServer server) => Server = server;

    public LocalServer Server { get; }

    /// <summary>Starts the server over <paramref name="dataFolder"/>, reading the master tables from
    /// <paramref name="tablesFolder"/> and serving the download repository of the content built into
    /// <paramref name="contentFolder"/>, and puts the stand-ins in place.</summary>
    public static async Task<LocalServices> StartAsync(
        string dataFolder,
        string? tablesFolder,
        string? contentFolder,
        TimeProvider clock,
        bool serviceOpen = true
    )
    {
        var folder = Path.Combine(dataFolder, ServerFolder);
        var keys = InstallationKeys.LoadOrCreate(Path.Combine(folder, KeysFile));
        var server = await LocalServer.StartAsync(
            new ServerOptions(folder, keys, clock)
            {
                TablesFolder = tablesFolder,
                ContentFolder = contentFolder is null ? null : Path.Combine(contentFolder, DownloadRepositoryFolder),
                ServiceOpen = serviceOpen,
            }
        );
        var settings = keys.ClientSettings();
        Settings.SetString(ApiAddressSetting, server.BaseAddress.ToString());
        Settings.SetString(MaintenanceAddressSetting, server.MaintenanceAddress.ToString());
        Settings.SetString(AttackParameterSetting, settings.AttackParameter);
        Settings.SetString(DefenseParameterSetting, settings.DefenseParameter);
        Settings.SetString(ServerPublicKeySetting, settings.ServerPublicKey);
        Settings.SetString(PaymentSigningKeySetting, settings.SigningKey);
        PublishConfiguration(server);
        Settings.Save();
        var signatureKeys = new SignatureKeys(
            Convert.FromBase64String(settings.AttackParameter),
            Convert.FromBase64String(settings.DefenseParameter),
            settings.ServerPublicKey
        );
        var payment = new PaymentStandIn.Options(
            server.BaseAddress,
            signatureKeys,
            Convert.FromBase64String(settings.SigningKey),
            PaymentAppId
        );
        Payment.mPaymentImpl = new PaymentImplPlugin(new PaymentStandIn(payment));
        CorvelGameLib.KeywordFilter.Service.gameLibIf = new KeywordFilterStandIn();
        return new LocalServices(server);
    }

    public async ValueTask DisposeAsync() => await Server.DisposeAsync();

    // The rest of the client's runtime configuration: the content host, whether the service is open, and the
    // addresses of the web pages that the title and its support menu open.
    static void PublishConfiguration(LocalServer server)
    {
        Settings.SetString(ContentAddressSetting, server.ContentAddress.ToString());
        if (server.Options.ServiceOpen)
            Settings.SetString(ServiceOpenSetting, ServiceOpenValue);
        else
            Settings.DeleteKey(ServiceOpenSetting);
        foreach (var (setting, page) in Pages)
            Settings.SetString(setting, new Uri(server.BaseAddress, page).ToString());
    }
}
