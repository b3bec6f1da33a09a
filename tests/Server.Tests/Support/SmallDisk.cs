using System.Diagnostics;

namespace Tests.Fixtures;

/// <summary>
/// A small disk made for one test alone, in a mount namespace of its own, so that filling it never fills the
/// machine's disk. The test runs itself again inside that namespace, where a setting names the disk.
/// </summary>
internal static class SmallDisk
{
    // How long the run inside may take before it is stopped and the test fails.
    static readonly TimeSpan Limit = TimeSpan.FromMinutes(3);

    /// <summary>
    /// Run on the disk that <paramref name="setting"/> names, <paramref name="onDisk"/> gets its folder; elsewhere, a
    /// disk of <paramref name="size"/> (as mount's "size=" takes it) is mounted, <paramref name="test"/>'s tests run
    /// again on it, and their failure fails this test with what they printed.
    /// </summary>
    public static async Task Run(Type test, string setting, string size, Func<string, Task> onDisk)
    {
        if (Environment.GetEnvironmentVariable(setting) is { Length: > 0 } disk)
        {
            await onDisk(disk);
            return;
        }
        var mount = Directory.CreateTempSubdirectory("full-disk").FullName;
        try
        {
            var start = new ProcessStartInfo("unshare")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            foreach (
                var argument in (string[])
                    [
                        "--user",
                        "--map-root-user",
                        "--mount",
                        "sh",
                        "-c",
                        $"mount -t tmpfs -o size={size} tmpfs \"$0\" && exec \"$@\"",
                        mount,
                        "dotnet",
                        "test",
                        test.Assembly.Location,
                        "--filter",
                        $"FullyQualifiedName~{test.Name}",
                    ]
            )
                start.ArgumentList.Add(argument);
            start.Environment[setting] = mount;
            using var inner = Process.Start(start)!;
            var output = inner.StandardOutput.ReadToEndAsync();
            var errors = inner.StandardError.ReadToEndAsync();
            using var limit = new CancellationTokenSource(Limit);
            try
            {
                await inner.WaitForExitAsync(limit.Token);
            }
            catch (OperationCanceledException)
            {
                inner.Kill(entireProcessTree: true);
                throw;
            }
            Assert.True(inner.ExitCode == 0, $"the run on a full disk failed:\n{await output}\n{await errors}");
        }
        finally
        {
            Directory.Delete(mount, recursive: true);
        }
    }

    /// <summary>Fills the disk to its last byte with one file, "filler", in its folder.</summary>
    public static void Fill(string disk)
    {
        using var filler = new FileStream(
            Path.Combine(disk, "filler"),
            FileMode.Create,
            FileAccess.Write,
            FileShare.None,
            0
        );
        // Large blocks while they fit, then single bytes for what is left.
        foreach (var size in (int[])[64 * 1024, 1])
        {
            var block = new byte[size];
            try
            {
                while (true)
                    filler.Write(block);
            }
            catch (IOException) { }
        }
    }
}
