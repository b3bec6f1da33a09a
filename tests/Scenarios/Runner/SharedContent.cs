using System.Diagnostics;

namespace Scenarios.Runner;

/// <summary>
/// The content that the scenarios of one pooled run play on, built once before the first of them starts instead of
/// once by each (the game only reads it). A folder already named by the content setting is used as it is.
/// </summary>
public sealed class SharedContent : IDisposable
{
    private readonly bool owned;

    private SharedContent(string folder, bool owned)
    {
        Folder = folder;
        this.owned = owned;
    }

    public string Folder { get; }

    /// <summary>The built folder, or null after saying on <paramref name="output"/> why the build failed.</summary>
    public static SharedContent? Build(TextWriter output)
    {
        var given = Environment.GetEnvironmentVariable(Boot.BootSteps.BuiltContentSetting);
        if (given is { Length: > 0 })
            return new SharedContent(Path.GetFullPath(given), owned: false);
        var folder = Directory.CreateTempSubdirectory("scenario-content-").FullName;
        var (exitCode, text) = BuildInto(folder);
        if (exitCode == 0)
            return new SharedContent(folder, owned: true);
        output.WriteLine("FAIL the content the scenarios play on does not build:");
        output.Write(text);
        Directory.Delete(folder, recursive: true);
        return null;
    }

    /// <summary>
    /// Builds the content into <paramref name="folder"/> and waits for it, holding the calling thread: called from a
    /// scenario, no frame runs meanwhile, so the game starts on the same frame as on content built beforehand.
    /// </summary>
    public static (int exitCode, string output) BuildInto(string folder)
    {
        var start = new ProcessStartInfo(Path.GetFullPath("scripts/content"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[] { "build", "--out", folder })
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start)
            ?? throw new InvalidOperationException("could not start the content build");
        var errors = process.StandardError.ReadToEndAsync();
        var text = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, text + errors.GetAwaiter().GetResult());
    }

    public void Dispose()
    {
        if (owned && Directory.Exists(Folder))
            Directory.Delete(Folder, recursive: true);
    }
}
