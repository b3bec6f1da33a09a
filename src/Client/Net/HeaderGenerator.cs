using System.Globalization;
using Engine;

/// <summary>
/// The common headers that describe the client on every request. Each value is read anew on every call from the
/// source it was given, so a request carries the values of the moment it was composed.
/// </summary>
public sealed class HeaderGenerator(HeaderGenerator.Sources sources) : IHeaderGenerator
{
    public const string OsHeader = "NEMOR-OS";
    public const string DeviceHeader = "NEMOR-DEVICE";
    public const string ClientVersionHeader = "NEMOR-CLIENT-VERSION";
    public const string PlatformHeader = "NEMOR-PLATFORM";
    public const string AssetBundleHashHeader = "NEMOR-ASSETBUNDLE-HASH";
    public const string ClientTimestampHeader = "NEMOR-CLIENT-TIMESTAMP";
    public const string CrashReporterHeader = "NEMOR-CRASH-REPORTER";

    /// <summary>Where the values that describe the device come from: the platform layer, the version resource and
    /// the crash reporter, whose install id is empty when it has none.</summary>
    public sealed record Sources(
        Func<string> operatingSystem,
        Func<string> deviceModel,
        Func<string> clientVersion,
        Func<string> platform,
        Func<string?> crashReporterInstallId
    );

    public Dictionary<string, string> GenerateHeaderCollection() =>
        new()
        {
            [OsHeader] = sources.operatingSystem(),
            [DeviceHeader] = sources.deviceModel(),
            [ClientVersionHeader] = sources.clientVersion(),
            [PlatformHeader] = sources.platform(),
            [AssetBundleHashHeader] = AssetBundleHash(),
            [ClientTimestampHeader] = ServerTime.serverEpochTime.ToString(CultureInfo.InvariantCulture),
            [CrashReporterHeader] = sources.crashReporterInstallId() ?? "",
        };

    /// <summary>The store's asset-bundle hash in text form; the zero hash before there is a store or a start record.</summary>
    public static string AssetBundleHash() => (GameData.instance?.start?.hash ?? default).ToString();
}
