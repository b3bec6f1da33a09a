/*
 * Checks the download side of the server over plain HTTP: a bundle in the repository arrives byte
 * for byte, and paths that point elsewhere do not answer 200. The start route is read as well,
 * since it tells the client which manifest hash to use.
 */
using System.Net;
using Server.Tests.Support;
using Xunit;

namespace Server.Tests;

public sealed class DownloadRepositoryTests
{
    const string Hash = "0123456789abcdef0123456789abcdef";
    static readonly byte[] Bundle = [1, 2, 3, 250];
    /// <summary>
    /// The keys are file names, each ending in the hash. The start route must report the one
    /// carried by the manifest's name.
    /// </summary>
    static readonly Dictionary<string, byte[]> Repository = new()
    {
        ["manifest_" + Hash] = [9, 9],
        ["UIView_NoticeUIView_" + Hash] = Bundle,
    };

    [Fact]
    public async Task Bundles_are_served_whole_and_the_start_route_reports_the_manifest_hash()
    {
        await using var world = await TestWorld.Start(Repository);
        using var http = new HttpClient();
        var bytes = await http.GetByteArrayAsync(
            new Uri(world.Server.ContentAddress, "Desktop/UIView_NoticeUIView_" + Hash)
        );
        Assert.Equal(Bundle, bytes);

        var player = await world.NewPlayer();
        var start = await player.Get("api/start");
        Assert.Equal(Hash, start.Data.GetProperty("asset_bundle_hash").GetString());
    }

    /// <summary>
    /// The slash is written as %2F because a plain ../ would be collapsed by the client's Uri
    /// before the request was sent, and the server would not be put to the test.
    /// </summary>
    [Theory]
    [InlineData("content/Desktop/missing")]
    [InlineData("content/secret.txt")]
    [InlineData("content/Desktop/..%2Fsecret.txt")]
    [InlineData("content/..%2Fcontent/secret.txt")]
    [InlineData("content/Desktop/.hidden")]
    [InlineData("content/Desktop/UIView_NoticeUIView_" + Hash + "/more")]
    public async Task Nothing_outside_the_platform_folders_is_served(string path)
    {
        await using var world = await TestWorld.Start(Repository);
        using var http = new HttpClient();
        using var response = await http.GetAsync(world.Server.BaseAddress + path);
        Assert.NotEqual(HttpStatusCode.OK, response.StatusCode);
    }

    [Fact]
    public async Task Without_a_repository_the_start_route_reports_the_empty_hash()
    {
        await using var world = await TestWorld.Start();
        var start = await (await world.NewPlayer()).Get("api/start");
        // The hash keeps its length of 32 characters even when there is no manifest.
        Assert.Equal(new string('0', 32), start.Data.GetProperty("asset_bundle_hash").GetString());
    }
}
