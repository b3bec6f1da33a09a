/*
 * Checks how the version and configuration records are loaded from enciphered resources, held, and
 * read. The constructor loads the shared key material and points Resources.source at an in-memory
 * dictionary; Put enciphers JSON into it, and the static readers then load and decipher it on
 * demand. The loads counter tells a held record from one fetched again. Since the readers keep
 * their state in static fields, those are cleared before and after each test.
 */
using System.Text;
using Engine;

namespace Client.Tests.Core;

[Collection("Kernel")]
public class ConfigurationResourceTests : IDisposable
{
    private readonly Dictionary<string, byte[]> resources = new();
    /// <summary>
    /// Counts every request made to the source, including those that find nothing.
    /// </summary>
    private int loads;

    public ConfigurationResourceTests()
    {
        // The key material must be in place before the first Put, which enciphers with it.
        Cryptograph.LoadKeyMaterial(Path.Combine(AppContext.BaseDirectory, Cryptograph.KeyMaterialFileName));
        Resources.source = (path, _) =>
        {
            loads++;
            return resources.TryGetValue(path, out var bytes) ? new TextAsset { bytes = bytes } : null;
        };
        ResetHeldRecords();
    }

    public void Dispose()
    {
        // The source is static, so leaving it set would let later tests read this instance's
        // dictionary.
        Resources.source = null;
        ResetHeldRecords();
    }

    // The records are held for the process; each test starts from nothing held.
    private static void ResetHeldRecords()
    {
        foreach (var type in new[] { typeof(ApplicationVersion), typeof(RuntimeConfiguration) })
        {
            foreach (var name in new[] { "_json", "_textAsset", "_exception" })
            {
                // The fields are private and static, hence reflection with a null target. A name
                // that a type lacks is skipped silently, so the list of names has to follow any
                // renaming of those fields.
                type.GetField(name, System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)
                    ?.SetValue(null, null);
            }
        }
    }

    private void Put(string name, string json)
    {
        // The callback has run by the time Encrypt returns, so block can be stored at once.
        byte[] block = null;
        Cryptograph.Encrypt(Encoding.UTF8, json, (byte[] b) => block = b, e => throw e);
        resources[name] = block;
    }

    /// <summary>
    /// A version is fixed when branch and stamp are absent. An empty branch does not count as
    /// absent: it keeps its dot, so "1.0.0" + "." + "" + "." + "42" gives "1.0.0..42".
    /// </summary>
    [Theory]
    [InlineData("""{"major":"1","minor":"4","patch":"2"}""", true, "1.4.2")]
    [InlineData(
        """{"major":"1","minor":"4","patch":"2","branch":"develop","stamp":"0512"}""",
        false,
        "1.4.2.develop.0512"
    )]
    [InlineData("""{"major":"1","minor":"0","patch":"0","branch":"","stamp":"42"}""", false, "1.0.0..42")]
    public void TheVersionTextShowsBranchAndStampOnlyWhenNotFixed(string json, bool isFixed, string text)
    {
        Put("ApplicationVersion", json);

        Assert.Equal((isFixed, text), (ApplicationVersion.isFixed, ApplicationVersion.ToString()));
    }

    [Fact]
    public void TheConfigurationIsDecipheredOnceAndThenHeld()
    {
        Put("RuntimeConfiguration", """{"api_host":"http://127.0.0.1:5080/","pushvane_fcm_sender_id":""}""");

        Assert.Equal("http://127.0.0.1:5080/", RuntimeConfiguration.ApiHost);
        Assert.Equal("", RuntimeConfiguration.PushvaneFcmSenderId);
        // The same object has to come back, and all the reads together may cause only one load.
        Assert.Same(RuntimeConfiguration.json, RuntimeConfiguration.json);
        Assert.Equal(1, loads);
    }

    [Fact]
    public void ADamagedResourceHoldsNothingAndIsTriedAgain()
    {
        // Forty bytes leave 40 - 32 = 8 after the salt and vector, which is not a whole 16-byte
        // cipher block, so deciphering fails.
        resources["RuntimeConfiguration"] = new byte[40];

        Assert.Null(RuntimeConfiguration.json);
        // The json property answers null for a damaged resource, while a reader of a single value
        // throws.
        Assert.Throws<InvalidOperationException>(() => RuntimeConfiguration.ApiHost);
        // Deciphered, but not a record: nothing is held either.
        Put("RuntimeConfiguration", """["cdn"]""");
        Assert.Null(RuntimeConfiguration.json);
        // No reset is needed before this read: because the failures held nothing, the new resource
        // is picked up.
        Put("RuntimeConfiguration", """{"cdn_host":"cdn"}""");

        Assert.Equal("cdn", RuntimeConfiguration.CdnHost);
    }

    [Fact]
    public void TheInstallationsSecretsAndAddressesComeFromTheSettingsWhenSet()
    {
        using var folder = new Client.Tests.Data.SettingsFolder();
        Put(
            "RuntimeConfiguration",
            """{"payment_app_id":"app","payment_app_secret":"built","api_host":"http://built/","migration_path":"m"}"""
        );
        // With no settings stored, the values built into the resource are returned.
        Assert.Equal(("built", "http://built/", "m"), Read());

        // The record is already held at this point, so the new values can only show if settings
        // are looked up on each read and win over the record.
        Settings.SetString(RuntimeConfiguration.PaymentAppSecretSetting, "kept");
        Settings.SetString(RuntimeConfiguration.ApiHostSetting, "http://127.0.0.1:5080/");
        Settings.SetString(RuntimeConfiguration.MigrationPathSetting, "http://127.0.0.1:5080/web/takeover");

        Assert.Equal(("kept", "http://127.0.0.1:5080/", "http://127.0.0.1:5080/web/takeover"), Read());
        // The application's id is the build's own: no setting replaces it.
        Assert.Equal("app", RuntimeConfiguration.PaymentAppId);

        static (string, string, string) Read() =>
            (RuntimeConfiguration.PaymentAppSecret, RuntimeConfiguration.ApiHost, RuntimeConfiguration.MigrationPath);
    }

    [Fact]
    public void TheClientNamesTheBuiltVersionAndFailsOnADamagedOne()
    {
        // Nothing has been put yet, so a missing version resource falls back to the application's
        // own version. That miss is not held, and the Put below takes effect without a reset.
        Assert.Equal(Application.version, Nemor.ClientVersion.Text);

        Put("ApplicationVersion", """{"major":"2","minor":"3","patch":"4","branch":"rc","stamp":"7"}""");
        Assert.Equal("2.3.4.rc.7", Nemor.ClientVersion.Text);

        // The good version is now held and would hide the damaged resource, so it is dropped
        // first. Damage throws, unlike absence.
        ResetHeldRecords();
        resources["ApplicationVersion"] = new byte[40];
        Assert.Throws<InvalidOperationException>(() => Nemor.ClientVersion.Text);
    }

    [Fact]
    public void TheVersionResourceIsHeldWhileItExistsAndLoadedAgainOnceUnloaded()
    {
        Put("ApplicationVersion", """{"major":"1","minor":"0","patch":"0"}""");
        var held = ApplicationVersion.textAsset;
        Assert.Same(held, ApplicationVersion.textAsset);
        Assert.Equal(1, loads);

        // Destroying the asset makes the held reference stale. The next read must notice this and
        // ask the source again, which hands out a new TextAsset.
        EngineObject.DestroyImmediate(held);

        Assert.NotSame(held, ApplicationVersion.textAsset);
        Assert.Equal(2, loads);
    }

    [Fact]
    public void AMissingResourceFailsTheReader()
    {
        // No resource was put, so the source returns null. Reading a version part directly throws
        // here, without the fallback that ClientVersion.Text has.
        var error = Assert.Throws<InvalidOperationException>(() => ApplicationVersion.major);

        Assert.Equal("cant' read ApplicationVersion", error.Message);
    }
}
