using Client.Tests.Net.Fakes;

namespace Client.Tests.Net;

[Collection(ApiCollection.Name)]
public sealed class ServerTimeTests : IDisposable
{
    readonly ApiContext api = new();

    public void Dispose() => api.Dispose();

    [Fact]
    public void BeforeAnyAnswerTheServerTimeIsTheDevicesClockInUtc()
    {
        var time = ServerTime.serverTime;

        Assert.Equal(api.deviceNow, time);
        Assert.Equal(DateTimeKind.Utc, time.Kind);
        Assert.Equal(new DateTimeOffset(api.deviceNow).ToUnixTimeSeconds(), ServerTime.serverEpochTime);
    }

    [Fact]
    public void TheServerTimeRunsOnTheBootClockWhateverTheDeviceClockDoes()
    {
        ServerTime.SetServerTime(1_800_000_000);
        Assert.Equal(1_800_000_000, ServerTime.serverEpochTime);

        api.bootSeconds += 60;
        api.deviceNow = api.deviceNow.AddYears(-3);

        Assert.Equal(1_800_000_060, ServerTime.serverEpochTime);
        Assert.Equal(DateTimeKind.Utc, ServerTime.serverTime.Kind);
    }

    [Fact]
    public void TheLatestAnswerWinsEvenWhenItIsEarlier()
    {
        ServerTime.SetServerTime(1_800_000_000);
        api.bootSeconds += 100;

        ServerTime.SetServerTime(1_799_999_990);

        Assert.Equal(1_799_999_990, ServerTime.serverEpochTime);
    }

    // A run killed after a burst signed seconds ahead of the clock; the next start, whose clock has not caught up,
    // must still sign after them, or a GET of the same second repeats a signature the server already answered.
    [Theory]
    [InlineData(1_800_000_001, 1_800_000_005)]
    [InlineData(1_800_000_100, 1_800_000_100)]
    [InlineData(1_799_990_000, 1_799_990_000)]
    public void ARestartedRunSignsAfterTheTimesTheKilledRunSigned(long estimateAfterRestart, long expected)
    {
        Client.Tests.Support.AnyDataFolder.Ensure();
        ServerTime.signedTimeStore = new SettingsSignedTimeStore();
        Engine.Settings.DeleteKey(SettingsSignedTimeStore.Key);
        var killedRun = Enumerable.Range(0, 5).Select(_ => ServerTime.TakeSignedEpochTime(1_800_000_000)).ToList();
        Assert.Equal([1_800_000_000, 1_800_000_001, 1_800_000_002, 1_800_000_003, 1_800_000_004], killedRun);
        // Written before the request leaves, so a kill right after the send loses nothing.
        Assert.Contains("\"1800000004\"", File.ReadAllText(Engine.Settings.filePath));

        ServerTime.ForgetSignedTimes();
        ServerTime.signedTimeStore = new SettingsSignedTimeStore();

        Assert.Equal(expected, ServerTime.TakeSignedEpochTime(estimateAfterRestart));
        Assert.Equal(expected + 1, ServerTime.TakeSignedEpochTime(estimateAfterRestart));
    }

    // The settings file found damaged starts empty, and the mirror file may be the one damaged instead: whichever
    // still reads carries the killed run's lead over the clock into the next start.
    [Theory]
    [InlineData("settings lost")]
    [InlineData("file lost")]
    [InlineData("file garbled")]
    public void ARestartSignsAfterTheKilledRunWhicheverOfItsTwoStoresIsLost(string damage)
    {
        Client.Tests.Support.AnyDataFolder.Ensure();
        var file = Path.Combine(Path.GetTempPath(), "signed-time-" + Guid.NewGuid().ToString("N"));
        ISignedTimeStore Stores() =>
            new LatestSignedTimeStore(new SettingsSignedTimeStore(), new FileSignedTimeStore(file));
        try
        {
            Engine.Settings.DeleteKey(SettingsSignedTimeStore.Key);
            ServerTime.signedTimeStore = Stores();
            for (var request = 0; request < 40; request++)
                ServerTime.TakeSignedEpochTime(1_800_000_000);

            switch (damage)
            {
                case "settings lost":
                    Engine.Settings.DeleteKey(SettingsSignedTimeStore.Key);
                    break;
                case "file lost":
                    File.Delete(file);
                    break;
                default:
                    File.WriteAllText(file, "\u0003\u0007garbage");
                    break;
            }
            ServerTime.ForgetSignedTimes();
            ServerTime.signedTimeStore = Stores();

            Assert.Equal(1_800_000_040, ServerTime.TakeSignedEpochTime(1_800_000_010));
        }
        finally
        {
            File.Delete(file);
        }
    }
}
