using Desktop.Services;
using Engine;
using Server.Hosting;

namespace Desktop.Tests.Startup;

// The settings and the data folder are process-wide, as they are for the program tests.
[Collection(nameof(GameProgramTests))]
public sealed class RemoteServerTests : IDisposable
{
    private static readonly Uri Address = new("http://127.0.0.1:41000/");
    private readonly string root = Directory.CreateTempSubdirectory("remote-server-tests").FullName;

    public RemoteServerTests()
    {
        DataFolders.Use(root);
        Settings.DeleteAll();
        var keys = InstallationKeys.Generate().ClientSettings();
        Settings.SetString(LocalServices.AttackParameterSetting, keys.AttackParameter);
        Settings.SetString(LocalServices.DefenseParameterSetting, keys.DefenseParameter);
        Settings.SetString(LocalServices.ServerPublicKeySetting, keys.ServerPublicKey);
        Settings.SetString(LocalServices.PaymentSigningKeySetting, keys.SigningKey);
    }

    public void Dispose()
    {
        Settings.DeleteAll();
        Directory.Delete(root, recursive: true);
    }

    // Another server publishes no runtime configuration of ours: its service is open unless its operator's settings
    // say it has ended, and the addresses the settings lack are that server's own.
    [Theory]
    [InlineData(null, "open")]
    [InlineData("ended", "ended")]
    public void Another_server_is_open_unless_the_settings_say_otherwise(string? given, string taken)
    {
        if (given is not null)
            Settings.SetString(LocalServices.ServiceOpenSetting, given);

        LocalServices.UseRemote(Address);

        Assert.Equal(taken, Settings.GetString(LocalServices.ServiceOpenSetting));
        Assert.Equal(Address.ToString(), Settings.GetString(LocalServices.ApiAddressSetting));
        Assert.Equal("http://127.0.0.1:41000/maintenance", Settings.GetString(LocalServices.MaintenanceAddressSetting));
        Assert.Equal("http://127.0.0.1:41000/web/terms", Settings.GetString("url.terms"));
    }

    [Fact]
    public void Missing_keys_are_named_and_nothing_is_written()
    {
        Settings.DeleteKey(LocalServices.ServerPublicKeySetting);

        var error = Assert.Throws<RemoteServerSettingsException>(() => LocalServices.UseRemote(Address));

        Assert.Contains(LocalServices.ServerPublicKeySetting, error.Message);
        Assert.False(Settings.HasKey(LocalServices.ApiAddressSetting));
    }
}
