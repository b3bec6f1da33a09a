/*
 * Checks the headers HeaderGenerator produces: their fallbacks before the server has answered,
 * their freshness on each call, and the values used after the client's own set-up. The first two
 * tests use a generator with fixed providers and change GameData, ServerTime and the boot clock
 * around it. The last one runs ApiClientSetup and reads the generator it leaves in ServerAPI.
 */
using Client.Tests.Net.Fakes;
using Engine;

namespace Client.Tests.Net;

[Collection(ApiCollection.Name)]
public sealed class HeaderGeneratorTests : IDisposable
{
    readonly ApiContext api = new();
    /// <summary>
    /// The last provider returns null, and the first test expects an empty crash reporter header
    /// rather than a missing one.
    /// </summary>
    readonly HeaderGenerator generator = new(
        new(() => "Linux 6.1", () => "Desk", () => "1.2.3", () => "Desktop", () => null)
    );

    public void Dispose() => api.Dispose();

    [Fact]
    public void BeforeTheStartAnswerTheHashIsZeroAndTheClockIsTheDevices()
    {
        GameData.instance!.start = null;

        var headers = generator.GenerateHeaderCollection();

        Assert.Equal(new string('0', 32), headers["NEMOR-ASSETBUNDLE-HASH"]);
        // ApiContext leaves the server time unset, so the timestamp falls back to the device
        // clock. Its deviceNow is UTC, so the conversion gives 1798450200 in whatever time zone
        // the test runs.
        Assert.Equal(
            new DateTimeOffset(api.deviceNow).ToUnixTimeSeconds().ToString(),
            headers["NEMOR-CLIENT-TIMESTAMP"]
        );
        Assert.Equal("", headers["NEMOR-CRASH-REPORTER"]);

        // The hash also has to fall back when there is no game data at all, not just no start
        // answer.
        GameData.instance = null;
        Assert.Equal(new string('0', 32), generator.GenerateHeaderCollection()["NEMOR-ASSETBUNDLE-HASH"]);
    }

    [Fact]
    public void EveryCallReadsItsValuesAnew()
    {
        GameData.instance!.start = new GameData.Start { hash = Hash128.Parse("00112233445566778899aabbccddeeff") };
        ServerTime.SetServerTime(1_800_000_000);
        var first = generator.GenerateHeaderCollection();
        // Server time advances with the seconds since boot, so one more second turns 1800000000
        // into 1800000001 without another answer.
        api.bootSeconds += 1;

        var second = generator.GenerateHeaderCollection();

        Assert.Equal("00112233445566778899aabbccddeeff", second["NEMOR-ASSETBUNDLE-HASH"]);
        Assert.Equal(("1800000000", "1800000001"), (first["NEMOR-CLIENT-TIMESTAMP"], second["NEMOR-CLIENT-TIMESTAMP"]));
        // Each call must return a new collection, or the headers held by an earlier caller would
        // change under it.
        Assert.NotSame(first, second);
        // Taking the first four entries checks their order as well as their values.
        Assert.Equal(
            [
                ("NEMOR-OS", "Linux 6.1"),
                ("NEMOR-DEVICE", "Desk"),
                ("NEMOR-CLIENT-VERSION", "1.2.3"),
                ("NEMOR-PLATFORM", "Desktop"),
            ],
            second.Take(4).Select(header => (header.Key, header.Value))
        );
    }

    // The client's own set-up takes the operating system and the device model from the engine's device information.
    [Fact]
    public void TheSetUpClientNamesTheSystemAndDeviceAsTheEngineReportsThem()
    {
        // The source is static and ApiContext does not reset it, so it is saved here and restored
        // in the finally block even when an assertion fails.
        var before = DeviceInfo.source;
        using var folder = new Client.Tests.Data.SettingsFolder();
        try
        {
            DeviceInfo.source = new DeviceFacts { operatingSystem = "Android OS 14 / API-34", deviceModel = "Pixel 8" };
            Settings.SetString(Nemor.ApiClientSetup.ApiAddressSetting, "https://api.example.test/");
            Settings.SetString(Nemor.ApiClientSetup.MaintenanceAddressSetting, "https://api.example.test/maintenance");
            var half = Convert.ToBase64String(new byte[16]);
            Settings.SetString(Nemor.ApiClientSetup.AttackParameterSetting, half);
            Settings.SetString(Nemor.ApiClientSetup.DefenseParameterSetting, half);
            Settings.SetString(Nemor.ApiClientSetup.ServerPublicKeySetting, "");

            Nemor.ApiClientSetup.Setup();
            // ApiContext's generator would answer "Linux" and "Desk", so the values expected below
            // show that Setup installed a different one.
            var headers = ServerAPI.headerGenerator!.GenerateHeaderCollection();

            Assert.Equal("Android OS 14 / API-34", headers["NEMOR-OS"]);
            Assert.Equal("Pixel 8", headers["NEMOR-DEVICE"]);
        }
        finally
        {
            DeviceInfo.source = before;
        }
    }
}
