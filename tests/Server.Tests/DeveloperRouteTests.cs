/*
 * Posts one fixed sample to the echo route of two servers in turn, the first ordinary and the
 * second started for developers. The first must answer 404, and the second must send the sample's
 * values back.
 */
using Server.Tests.Support;

namespace Server.Tests;

/// <summary>The developer tools' echo: served only by a server started for developers, and then it echoes the values.</summary>
public sealed class DeveloperRouteTests
{
    static readonly object Sample = new
    {
        code = 200,
        server_time = 1499739654,
        message = "(´・ω・｀)",
        int_value = 100,
        float_value = 0.1f,
        string_value = "hogehoge",
    };

    [Fact]
    public async Task The_echo_answers_as_an_unknown_route_unless_the_server_is_started_for_developers()
    {
        // The block disposes the ordinary server before the developer one starts, so the two never
        // run side by side.
        await using (var ordinary = await TestWorld.Start())
        {
            var stranger = await ordinary.NewPlayer("install-a");
            Assert.Equal(404, (await stranger.Post(ApiRoutes.Test, Sample)).Code);
        }
        await using var world = await TestWorld.Start(developer: true);
        var player = await world.NewPlayer("install-a");
        var answer = await player.Post(ApiRoutes.Test, Sample);
        Assert.Equal(200, answer.Code);
        Assert.Equal(100, answer.Json.GetProperty("int_value").GetInt32());
        Assert.Equal(0.1f, answer.Json.GetProperty("float_value").GetSingle());
        Assert.Equal("hogehoge", answer.Json.GetProperty("string_value").GetString());
        // Checked only for being positive, not against the sample's value, so the test does not
        // demand that this field be echoed.
        Assert.True(answer.Json.GetProperty("server_time").GetInt64() > 0);
    }
}
