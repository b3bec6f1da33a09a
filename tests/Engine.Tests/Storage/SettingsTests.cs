/*
 * Checks that settings survive a save and reload, and that a damaged or unreadable file is
 * reported and its content kept. Each test points the static DataFolders at a temporary folder of
 * its own, which CleanUp removes once the engine has shut down.
 */
using Engine;
using Engine.Tests.Support;

namespace Engine.Tests.Storage;

public sealed class SettingsTests : EngineFixture
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "settings-test-" + Guid.NewGuid().ToString("N"));

    public SettingsTests() => DataFolders.Use(folder);

    [Fact]
    public void Values_survive_a_save_and_reload()
    {
        Settings.SetInt("volume", 7);
        Settings.SetFloat("speed", 1.25f);
        Settings.SetString("name", "プレイヤー");
        Settings.Save();
        // Forgets the values in memory, so the reads below have to come from the saved file.
        Settings.Reset();
        Assert.Equal(
            (7, 1.25f, "プレイヤー"),
            (Settings.GetInt("volume"), Settings.GetFloat("speed"), Settings.GetString("name"))
        );
        Assert.Equal(3, Settings.GetInt("missing", 3));
        // The key exists but holds a string, so the integer read falls back to its default of 0.
        Assert.Equal(0, Settings.GetInt("name"));
    }

    [Fact]
    public void A_damaged_file_is_set_aside_reported_and_not_overwritten()
    {
        const string damaged = "{\"volume\": 7,";
        File.WriteAllText(Settings.filePath, damaged);
        // The first read loads the file, so the damaged text has to be in place before it.
        Assert.Equal(0, Settings.GetInt("volume"));
        var error = Assert.Single(Logged, m => m.level == LogLevel.Error);
        Assert.Contains("damaged", error.text);
        Assert.Equal(damaged, File.ReadAllText(Settings.filePath + ".damaged-1"));
        Settings.SetInt("volume", 2);
        Settings.Save();
        Assert.Equal(damaged, File.ReadAllText(Settings.filePath + ".damaged-1"));
        Assert.Contains("\"volume\": 2", File.ReadAllText(Settings.filePath));
    }

    [Fact]
    public void An_unwritable_data_folder_fails_with_one_clear_sentence()
    {
        var blocker = Path.Combine(folder, "file");
        File.WriteAllText(blocker, "");
        // A path below an ordinary file cannot be created whatever the user's rights, so this
        // fails on any machine.
        var failure = Assert.Throws<DataFolderException>(() => DataFolders.Use(Path.Combine(blocker, "inside")));
        Assert.StartsWith("The data folder", failure.Message);
        Assert.Contains("cannot be written (", failure.Message);
        Assert.EndsWith(").", failure.Message);
        // A full stop followed by a space would split the message in two, so this holds it to one
        // sentence.
        Assert.Single(failure.Message.Split(". "));
    }

    [Fact]
    public void A_settings_file_that_cannot_be_read_is_reported_and_never_saved_over()
    {
        // A folder where the file should be cannot be read as a file, whoever runs the test.
        Directory.CreateDirectory(Settings.filePath);
        Assert.Equal("", Settings.GetString("name"));
        Assert.Single(Logged, m => m.level == LogLevel.Error);
        Settings.SetString("name", "x");
        Settings.Save();
        Assert.True(Directory.Exists(Settings.filePath));
        Assert.Single(Logged, m => m.level == LogLevel.Warning);
    }

    protected override void CleanUp()
    {
        // Lets go of the folder before deleting it, since DataFolders is static and would carry it
        // into the next test.
        DataFolders.Reset();
        Directory.Delete(folder, recursive: true);
    }
}
