using Server.Tests.Support;

namespace Server.Tests;

public sealed class TakeOverTests
{
    [Fact]
    public async Task An_account_moves_to_a_new_device_with_its_code_and_password()
    {
        await using var world = await TestWorld.Start();
        var old = await world.NewPlayer();
        var device = await world.NewPlayer();
        Assert.Equal(6002, (await old.Post("payment/takeover/password", new { password = "secret1" })).Code);
        var code = (await old.Post("payment/takeover/code", new { renew = 0 }))
            .Data.GetProperty("migration_code")
            .GetString()!;
        Assert.Equal(
            code,
            (await old.Post("payment/takeover/code", new { renew = 0 })).Data.GetProperty("migration_code").GetString()
        );
        Assert.Equal(7003, (await device.Post("payment/takeover/verify", new { code, password = "secret1" })).Code);
        Assert.Equal(200, (await old.Post("payment/takeover/password", new { password = "secret1" })).Code);

        var verified = (
            await device.Post("payment/takeover/verify", new { code = code.ToLowerInvariant(), password = "secret1" })
        ).Data;
        Assert.Equal(old.Id, verified.GetProperty("src_x_uid").GetString());
        Assert.Equal(3000, verified.GetProperty("balance_free_gem").GetInt32());
        var token = verified.GetProperty("migration_token").GetString();
        Assert.Equal(8002, (await old.Post("payment/takeover/apply", new { migration_token = token })).Code);
        var applied = await device.Post("payment/takeover/apply", new { migration_token = token });
        Assert.Equal(old.Id, applied.Data.GetProperty("x_uid").GetString());
        Assert.Equal(8002, (await device.Post("payment/takeover/apply", new { migration_token = token })).Code);
        Assert.Equal(7002, (await device.Post("payment/takeover/verify", new { code, password = "secret1" })).Code);
    }

    // After the take-over the account belongs to the installation that took it: the old one is refused with the
    // moved-device answer, and its next account request makes a new player instead of the old one.
    [Fact]
    public async Task The_old_installation_is_refused_after_the_take_over_and_starts_as_a_new_player()
    {
        await using var world = await TestWorld.Start();
        var old = await world.NewPlayer("old-installation");
        var device = await world.NewPlayer("new-installation");
        Assert.Equal(200, (await old.Post("payment/authorize", new { installation = "old-installation" })).Code);
        var code = (await old.Post("payment/takeover/code", new { renew = 0 }))
            .Data.GetProperty("migration_code")
            .GetString()!;
        await old.Post("payment/takeover/password", new { password = "secret1" });
        var token = (await device.Post("payment/takeover/verify", new { code, password = "secret1" }))
            .Data.GetProperty("migration_token")
            .GetString();
        Assert.Equal(
            Server.Api.FailureCode.NotOwned,
            (
                await device.Post(
                    "payment/takeover/apply",
                    new { migration_token = token, installation = "old-installation" }
                )
            ).Code
        );
        await device.Post("payment/takeover/apply", new { migration_token = token, installation = "new-installation" });

        Assert.Equal(20, (await old.Post("payment/authorize", new { installation = "old-installation" })).Code);
        var taker = new Player(world, old.Id);
        taker.Restart("5151");
        Assert.Equal(200, (await taker.Post("payment/authorize", new { installation = "new-installation" })).Code);
        Assert.Equal(old.Id, (await world.NewPlayer("new-installation")).Id);
        var afresh = await world.NewPlayer("old-installation");
        Assert.NotEqual(old.Id, afresh.Id);
        Assert.Equal(200, (await afresh.Post("payment/authorize", new { installation = "old-installation" })).Code);
    }

    // A folder copied to another computer moves the account there under a new installation name; the copy left
    // behind is refused as a moved device.
    [Fact]
    public async Task The_account_moves_to_a_new_device_under_its_new_installation_name()
    {
        await using var world = await TestWorld.Start();
        var copied = await world.NewPlayer("copied-installation");
        Assert.Equal(200, (await copied.Post("payment/device", new { installation = "fresh-installation" })).Code);
        Assert.Equal(
            Server.Api.FailureCode.Malformed,
            (await copied.Post("payment/device", new { installation = "" })).Code
        );
        Assert.Equal(200, (await copied.Post("payment/authorize", new { installation = "fresh-installation" })).Code);
        Assert.Equal(20, (await copied.Post("payment/authorize", new { installation = "copied-installation" })).Code);

        // Another account's installation is not the caller's to take: it keeps its own account and is not moved.
        var other = await world.NewPlayer("other-installation");
        Assert.Equal(
            Server.Api.FailureCode.NotOwned,
            (await copied.Post("payment/device", new { installation = "other-installation" })).Code
        );
        Assert.Equal(200, (await other.Post("payment/authorize", new { installation = "other-installation" })).Code);
        Assert.Equal(other.Id, (await world.NewPlayer("other-installation")).Id);
    }

    // Settings that name a player this server never had (edited, or left from a server whose files are gone) are
    // refused as not the installation's own account, which the game mends by asking for its own, rather than as
    // unauthorised, which ends every start.
    [Fact]
    public async Task An_installation_naming_a_player_the_server_never_had_is_refused_as_not_its_own()
    {
        await using var world = await TestWorld.Start();
        var own = await world.NewPlayer("own-installation");
        var unknown = new Player(
            world,
            (own.NumericId + 1000).ToString(System.Globalization.CultureInfo.InvariantCulture)
        );

        var refused = await unknown.Post("payment/authorize", new { installation = "own-installation" });

        Assert.Equal(Server.Api.FailureCode.NotOwned, refused.Code);
        Assert.Equal(own.Id, (await world.NewPlayer("own-installation")).Id);
    }

    [Fact]
    public async Task Wrong_passwords_are_counted_and_lock_the_code()
    {
        await using var world = await TestWorld.Start();
        var old = await world.NewPlayer();
        var device = await world.NewPlayer();
        var code = (await old.Post("payment/takeover/code", new { renew = 0 }))
            .Data.GetProperty("migration_code")
            .GetString()!;
        await old.Post("payment/takeover/password", new { password = "secret1" });
        var codes = new List<int>();
        for (var i = 0; i < 5; i++)
            codes.Add((await device.Post("payment/takeover/verify", new { code, password = "wrong" + i })).Code);
        codes.Add((await device.Post("payment/takeover/verify", new { code, password = "secret1" })).Code);
        Assert.Equal([7004, 7004, 7004, 7004, 7005, 7005], codes);
    }

    [Theory]
    [InlineData(false, "1990-04-01", 200, 3)]
    [InlineData(true, "2015-04-01", 200, 1)]
    [InlineData(true, "2009-01-01", 200, 2)]
    [InlineData(true, "1990-04-01", 21001, 0)]
    [InlineData(false, "2015-04-01", 21001, 0)]
    [InlineData(false, "1990-13-01", 21002, 0)]
    public async Task Age_groups_follow_the_birthday_and_the_minor_flag(
        bool minor,
        string birthday,
        int code,
        int group
    )
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        Assert.Equal(code, (await player.Post("payment/age", new { is_minor = minor, birthday })).Code);
        Assert.Equal(group, (await player.Get("payment/age")).Data.GetProperty("age_group").GetInt32());
    }

    [Fact]
    public async Task An_adult_stays_adult_and_a_minors_birthday_is_fixed()
    {
        await using var world = await TestWorld.Start();
        var adult = await world.NewPlayer();
        var minor = await world.NewPlayer();
        await adult.Post("payment/age", new { is_minor = false, birthday = "1990-04-01" });
        Assert.Equal(21005, (await adult.Post("payment/age", new { is_minor = true, birthday = "2015-04-01" })).Code);
        await minor.Post("payment/age", new { is_minor = true, birthday = "2015-04-01" });
        Assert.Equal(21004, (await minor.Post("payment/age", new { is_minor = true, birthday = "2014-04-01" })).Code);
    }
}
