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
    [InlineData(1_800_000_001, 1_800_000_061)]
    [InlineData(1_800_000_100, 1_800_000_100)]
    [InlineData(1_799_990_000, 1_799_990_000)]
    public void ARestartedRunSignsAfterTheTimesTheKilledRunSigned(long estimateAfterRestart, long expected)
    {
        Client.Tests.Support.AnyDataFolder.Ensure();
        ServerTime.signedTimeStore = new SettingsSignedTimeStore();
        Engine.Settings.DeleteKey(SettingsSignedTimeStore.Key);
        var killedRun = Enumerable.Range(0, 5).Select(_ => ServerTime.TakeSignedEpochTime(1_800_000_000)).ToList();
        Assert.Equal([1_800_000_000, 1_800_000_001, 1_800_000_002, 1_800_000_003, 1_800_000_004], killedRun);
        // Written before the request leaves, so a kill right after the send loses nothing: a bound ahead of them all.
        Assert.Contains("\"1800000060\"", File.ReadAllText(Engine.Settings.filePath));

        ServerTime.ForgetSignedTimes();
        ServerTime.signedTimeStore = new SettingsSignedTimeStore();

        Assert.Equal(expected, ServerTime.TakeSignedEpochTime(estimateAfterRestart));
        Assert.Equal(expected + 1, ServerTime.TakeSignedEpochTime(estimateAfterRestart));
    }

    // The store is written only when a time to sign passes its bound, and every time signed stays at or below what
    // it holds; a bound too far ahead to be its own (a clock set back) is written over at once.
    [Fact]
    public void TheStoreIsWrittenOnlyWhenATimePassesItsBound()
    {
        var store = new CountingStore();
        ServerTime.signedTimeStore = store;
        long[] estimates = [1_800_000_000, 1_800_000_000, 1_800_000_030, 1_800_000_059, 1_800_000_061, 1_800_000_062];
        foreach (var estimate in estimates)
        {
            var signed = ServerTime.TakeSignedEpochTime(estimate);
            Assert.True(store.value >= signed);
        }
        Assert.Equal([1_800_000_060, 1_800_000_121], store.writes);

        store.value = 1_800_009_000;
        Assert.Equal(1_800_000_070, ServerTime.TakeSignedEpochTime(1_800_000_070));
        Assert.Equal(1_800_000_130, store.value);
    }

    sealed class CountingStore : ISignedTimeStore
    {
        public long? value;
        public readonly List<long> writes = [];

        public long? Load() => value;

        public void Store(long epochSeconds)
        {
            value = epochSeconds;
            writes.Add(epochSeconds);
        }
    }
}
