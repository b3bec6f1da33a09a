using Engine;

namespace Client.Tests.Data;

/// <summary>Stored settings in a folder of the test's own, emptied before and after.</summary>
sealed class SettingsFolder : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "store-settings-" + Guid.NewGuid().ToString("N"));

    public SettingsFolder()
    {
        DataFolders.Use(folder);
        Settings.DeleteAll();
    }

    public string SavedText => File.ReadAllText(Settings.filePath);

    public void Dispose()
    {
        Settings.DeleteAll();
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
