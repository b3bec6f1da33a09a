using Server.Hosting;
using Server.Tests.Support;
using Xunit;

namespace Server.Tests;

public sealed class MaintenanceTests
{
    [Fact]
    public async Task An_announced_window_is_reported_until_it_is_withdrawn()
    {
        await using var world = await TestWorld.Start();
        var request = new SentRequest(
            HttpMethod.Get,
            world.Server.MaintenanceAddress.AbsolutePath,
            null,
            new Dictionary<string, string>()
        );
        world.Server.Options.Maintenance.Announced = new MaintenanceSchedule.Window(
            "2026-06-01 02:00:00",
            "",
            "点検中です"
        );
        var announced = await world.Send(request);
        Assert.Equal("2026-06-01 02:00:00", announced.Json.GetProperty("opened_at").GetString());
        Assert.Equal("", announced.Json.GetProperty("closed_at").GetString());
        Assert.Equal("点検中です", announced.Json.GetProperty("message").GetString());

        world.Server.Options.Maintenance.Announced = null;
        var withdrawn = await world.Send(request);
        Assert.NotEqual("2026-06-01 02:00:00", withdrawn.Json.GetProperty("opened_at").GetString());
        Assert.Equal("", withdrawn.Json.GetProperty("message").GetString());
    }
}
