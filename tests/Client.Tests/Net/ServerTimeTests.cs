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
}
