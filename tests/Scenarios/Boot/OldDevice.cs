using System.Text.Json.Nodes;
using CorvelGameLib;
using Desktop.Services;
using Engine;
using Scenarios.Runner;

namespace Scenarios.Boot;

/// <summary>
/// The device an account is taken over from: a first installation that makes its account with the payment service,
/// issues a take-over ID and sets its password, and then hands the process to a second installation, which starts
/// the game on a data folder of its own against the same local server.
/// </summary>
public static class OldDevice
{
    public const string Password = "lantern42";

    // The second device knows the same server; what the payment service knows it by is its own.
    private static readonly string[] DeviceOwnSettings =
    [
        PaymentStandIn.XuidSetting,
        PaymentStandIn.UuidSetting,
        PaymentStandIn.DeviceSetting,
    ];

    /// <summary>The old device's account id and its take-over ID.</summary>
    public sealed record Account(string xuid, string code);

    public static async Task<Account> IssueTakeOver(ScenarioContext context)
    {
        var authorized = await Answer<bool>(
            context,
            done => Payment.authorize("{}", () => done(true), (code, message) => done(false)),
            "the old device to make its account"
        );
        ScenarioContext.Assert(authorized, "the old device has an account");
        var xuid = Settings.GetString(PaymentStandIn.XuidSetting);
        var code = await Answer<string?>(
            context,
            done => Payment.requestMigrationCode(0, done, (_, _) => done(null)),
            "the old device to issue a take-over ID"
        );
        ScenarioContext.Assert(!string.IsNullOrEmpty(code), "the take-over ID is issued");
        var set = await Answer<bool>(
            context,
            done => Payment.registerMigrationPassword(Password, () => done(true), (_, _) => done(false)),
            "the old device to set the password"
        );
        ScenarioContext.Assert(set, "the password is set");
        return new Account(xuid, code!);
    }

    /// <summary>Moves the game to a new data folder that holds the same server's settings and nothing of the
    /// old device's own.</summary>
    public static string SwitchToSecondDevice(ScenarioContext context)
    {
        Settings.Save();
        var oldSettings = Settings.filePath;
        var second = Path.Combine(context.DataFolder, "second-device");
        DataFolders.Use(second);
        var copied = JsonNode.Parse(File.ReadAllText(oldSettings))!.AsObject();
        foreach (var key in DeviceOwnSettings)
            copied.Remove(key);
        File.WriteAllText(Settings.filePath, copied.ToJsonString());
        Payment.resetAuthorization();
        XUID.instance = null;
        ScenarioContext.Assert(Settings.GetString(PaymentStandIn.XuidSetting).Length == 0, "the new device is new");
        return second;
    }

    /// <summary>Moves the game back to the first device's data folder, as it was left.</summary>
    public static void SwitchToFirstDevice(ScenarioContext context)
    {
        Settings.Save();
        DataFolders.Use(context.DataFolder);
        XUID.instance = null;
    }

    private static async Task<T> Answer<T>(ScenarioContext context, Action<Action<T>> ask, string what)
    {
        var answered = false;
        T value = default!;
        ask(result =>
        {
            value = result;
            answered = true;
        });
        await context.Until(() => answered, what, BootSteps.RealWorkBudget);
        return value;
    }
}
