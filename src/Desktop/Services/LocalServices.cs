using CorvelGameLib;
using Engine;
using Server.Content;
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

    // Where any server of the game answers with its maintenance window, as the local one does.
    const string MaintenancePath = ApiRoutes.Maintenance;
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
        ("url.how_to_takeover", "web/takeover"),
        ("url.migration", "web/takeover"),
        ("URL_REFUND", "web/help"),
        ("url.streamvane_broadcast", "web/broadcast"),
        ("url.streamvane_view", "web/broadcasts"),
    ];

    readonly InstallationKeys keys;

    LocalServices(LocalServer server, InstallationKeys keys)
    {
        Server = server;
        this.keys = keys;
    }

    public LocalServer Server { get; }

    /// <summary>Starts the server over <paramref name="dataFolder"/>, reading the master tables from
    /// <paramref name="tablesFolder"/> and serving the download repository of the content built into
    /// <paramref name="contentFolder"/>, and puts the stand-ins in place.</summary>
    public static async Task<LocalServices> StartAsync(
        string dataFolder,
        string? tablesFolder,
        string? contentFolder,
        TimeProvider clock,
        bool serviceOpen = true,
        Microsoft.Extensions.Logging.ILoggerProvider? logging = null,
        bool developer = false
    )
    {
        var services = await StartServerAsync(
            dataFolder,
            tablesFolder,
            contentFolder,
            clock,
            serviceOpen,
            logging,
            developer,
            SettingsPlayer()
        );
        services.Publish();
        return services;
    }

    /// <summary>The player the settings name, read on the game's thread before the server starts.</summary>
    public static string SettingsPlayer() => Settings.GetString(PaymentStandIn.XuidSetting);

    /// <summary>
    /// The first half of <see cref="StartAsync"/>: the server listening, its keys made or read. It touches neither
    /// the settings nor the client, so it may run on another thread while the window opens; <see cref="Publish"/>
    /// then does the rest on the game's thread. <paramref name="settingsPlayer"/> is the player the settings name
    /// (<see cref="SettingsPlayer"/>), if any.
    /// </summary>
    /// <exception cref="ServerFilesGoneException">The server's files are gone from its folder while the settings name its player.</exception>
    public static async Task<LocalServices> StartServerAsync(
        string dataFolder,
        string? tablesFolder,
        string? contentFolder,
        TimeProvider clock,
        bool serviceOpen = true,
        Microsoft.Extensions.Logging.ILoggerProvider? logging = null,
        bool developer = false,
        string settingsPlayer = ""
    )
    {
        var folder = Path.Combine(dataFolder, ServerFolder);
        var keysFile = Path.Combine(folder, KeysFile);
        if (File.Exists(keysFile))
            LocalServer.RefuseLostDatabase(folder);
        // Only a folder the local server made shows that it once held the player: settings left by play against a
        // remote server name a player that this one never had, and it starts anew.
        else if (
            settingsPlayer.Length > 0
            && Directory.Exists(folder)
            && !File.Exists(Path.Combine(folder, LocalServer.DatabaseFile))
        )
            throw new ServerFilesGoneException(
                Path.GetFullPath(Path.Combine(folder, LocalServer.DatabaseFile)),
                Path.GetFullPath(keysFile),
                settingsPlayer,
                Path.GetFullPath(Settings.filePath)
            );
        var keys = InstallationKeys.LoadOrCreate(keysFile);
        var server = await LocalServer.StartAsync(
            new ServerOptions(folder, keys, clock)
            {
                TablesFolder = tablesFolder,
                ContentFolder = contentFolder is null ? null : Path.Combine(contentFolder, DownloadRepositoryFolder),
                ServiceOpen = serviceOpen,
                DeveloperMode = developer,
            },
            logging
        );
        return new LocalServices(server, keys);
    }

    /// <summary>Stores the server's addresses and the client's halves of the keys in the settings, puts the
    /// stand-ins in place over them, and hands the game the notice of a journal the server set aside.</summary>
    public void Publish()
    {
        var settings = keys.ClientSettings();
        Settings.SetString(ApiAddressSetting, Server.BaseAddress.ToString());
        Settings.SetString(MaintenanceAddressSetting, Server.MaintenanceAddress.ToString());
        Settings.SetString(AttackParameterSetting, settings.AttackParameter);
        Settings.SetString(DefenseParameterSetting, settings.DefenseParameter);
        Settings.SetString(ServerPublicKeySetting, settings.ServerPublicKey);
        Settings.SetString(PaymentSigningKeySetting, settings.SigningKey);
        PublishConfiguration(Server);
        Settings.Save();
        StartNotices.TellSetAsideJournals(Server.Options.DataFolder);
        UseStandIns(
            Server.BaseAddress,
            settings.AttackParameter,
            settings.DefenseParameter,
            settings.ServerPublicKey,
            settings.SigningKey
        );
    }

    /// <summary>
    /// Plays against the server at <paramref name="address"/> instead of a local one. Its keys are not ours to make:
    /// they must already be in the settings, as its operator gives them. Addresses that the settings lack (the
    /// maintenance notice, the content host, the web pages) are taken at the same paths on that server, and its service
    /// is taken as open unless the settings say otherwise.
    /// </summary>
    /// <exception cref="RemoteServerSettingsException">A key that the client signs or checks with is missing.</exception>
    public static void UseRemote(Uri address)
    {
        string[] keySettings =
        [
            AttackParameterSetting,
            DefenseParameterSetting,
            ServerPublicKeySetting,
            PaymentSigningKeySetting,
        ];
        var missing = keySettings.Where(key => string.IsNullOrEmpty(Settings.GetString(key))).ToArray();
        if (missing.Length > 0)
            throw new RemoteServerSettingsException(missing);
        Settings.SetString(ApiAddressSetting, address.ToString());
        SetIfMissing(MaintenanceAddressSetting, new Uri(address, MaintenancePath));
        SetIfMissing(ContentAddressSetting, new Uri(address, DownloadRepository.Prefix + "/"));
        foreach (var (setting, page) in Pages)
            SetIfMissing(setting, new Uri(address, page));
        if (string.IsNullOrEmpty(Settings.GetString(ServiceOpenSetting)))
            Settings.SetString(ServiceOpenSetting, ServiceOpenValue);
        Settings.Save();
        try
        {
            UseStandIns(
                address,
                Settings.GetString(AttackParameterSetting),
                Settings.GetString(DefenseParameterSetting),
                Settings.GetString(ServerPublicKeySetting),
                Settings.GetString(PaymentSigningKeySetting)
            );
        }
        catch (FormatException)
        {
            throw new RemoteServerSettingsException(keySettings);
        }
    }

    static void SetIfMissing(string setting, Uri value)
    {
        if (string.IsNullOrEmpty(Settings.GetString(setting)))
            Settings.SetString(setting, value.ToString());
    }

    // The phone's services that no server provides here: the store's payments and the word filter.
    static void UseStandIns(
        Uri serverAddress,
        string attackParameter,
        string defenseParameter,
        string serverPublicKey,
        string signingKey
    )
    {
        var signatureKeys = new SignatureKeys(
            Convert.FromBase64String(attackParameter),
            Convert.FromBase64String(defenseParameter),
            serverPublicKey
        );
        var payment = new PaymentStandIn.Options(
            serverAddress,
            signatureKeys,
            Convert.FromBase64String(signingKey),
            PaymentAppId
        );
        Payment.mPaymentImpl = new PaymentImplPlugin(new PaymentStandIn(payment));
        CorvelGameLib.KeywordFilter.Service.gameLibIf = new KeywordFilterStandIn();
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
