using Corvel.NativeUtilities;
using Engine;

namespace Nemor;

/// <summary>
/// Sets up the API client when the root machine is entered: its HTTP client with 20-second time-outs, three re-sends,
/// the hosts from the runtime configuration and the keys from the settings, the JSON descriptor, the signer, the common headers, the serial queue, and
/// the server time taken from every accepted answer. Without an address in the settings the client stays unset.
/// </summary>
public static class ApiClientSetup
{
    public const string ApiAddressSetting = RuntimeConfiguration.ApiHostSetting;
    public const string MaintenanceAddressSetting = RuntimeConfiguration.MaintenancePathSetting;
    public const string AttackParameterSetting = "api.attack_parameter";
    public const string DefenseParameterSetting = "api.defense_parameter";
    public const string ServerPublicKeySetting = "api.server_public_key";
    private const int RetryCount = 3;

    public static void Setup()
    {
        // Without a data folder there are no settings to read (a tree built in isolation, as the kernel's tests do).
        if (!DataFolders.isSet)
            return;
        var api = RuntimeConfiguration.ApiHost;
        if (string.IsNullOrEmpty(api))
        {
            Log.Warning("No API address is set: the game cannot reach its server.");
            return;
        }
        var maintenance = RuntimeConfiguration.MaintenancePath;
        ServerAPI.httpClient = new EngineHttpClient(EngineHttpClient.DefaultTimeout, EngineHttpClient.DefaultTimeout);
        ServerAPI.retryCount = RetryCount;
        // Read on every request, so that an address changed in the settings holds from the next one.
        ServerAPI.hostProvider = () => new Uri(RuntimeConfiguration.ApiHost);
        ServerAPI.maintenanceAddressProvider = string.IsNullOrEmpty(maintenance) ? null : () => new Uri(maintenance);
        ServerAPI.descriptor = new JsonDescriptor();
        ServerAPI.signatureProvider = new SignatureProvider(SystemTime.GetElapsedSecondsSinceSystemBoot(), Keys());
        // A restarted game goes on after the times its killed run signed, so it repeats none of its signatures; the
        // time is kept twice, so that a damaged settings file does not lose it.
        ServerTime.signedTimeStore = new LatestSignedTimeStore(
            new SettingsSignedTimeStore(),
            new FileSignedTimeStore(Path.Combine(DataFolders.persistentDataPath, FileSignedTimeStore.FileName))
        );
        ServerAPI.headerGenerator = new HeaderGenerator(
            new(
                () => DeviceInfo.source.operatingSystem,
                () => DeviceInfo.source.deviceModel,
                () => ClientVersion.Text,
                () => Application.platform.ToString(),
                CrashvaneManager.GetInstallId
            )
        );
        ServerAPI.requestQueueManager = new ServerRequestQueueManager();
        ServerAPI.onSuccessOverheadProcessing = record => ServerTime.SetServerTime(record.server_time);
    }

    private static SignatureKeys Keys() =>
        new(
            Convert.FromBase64String(Settings.GetString(AttackParameterSetting)),
            Convert.FromBase64String(Settings.GetString(DefenseParameterSetting)),
            Settings.GetString(ServerPublicKeySetting)
        );
}
