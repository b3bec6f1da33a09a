using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Http;
using Server.Api;

namespace Server.Content;

/// <summary>
/// The download repository that the content build writes (one folder per platform, each bundle and manifest a file
/// whose name ends in its hash), served read-only under "content/". The current bundle set is the one manifest of
/// the platform folder, whose hash the start route reports.
/// </summary>
public sealed partial class DownloadRepository(string folder)
{
    public const string Prefix = "content";
    public const string Platform = "Desktop";
    const string ManifestPrefix = "manifest_";
    const string BundleType = "application/octet-stream";
    const int HashDigits = 32;

    readonly string root = Path.GetFullPath(folder);

    /// <summary>The hash of the platform's manifest, or null when the folder holds none or several.</summary>
    public string? ManifestHash()
    {
        var platform = Path.Combine(root, Platform);
        if (!Directory.Exists(platform))
            return null;
        var hashes = Directory
            .EnumerateFiles(platform, ManifestPrefix + "*")
            .Select(file => Path.GetFileName(file)[ManifestPrefix.Length..])
            .Where(hash => hash.Length == HashDigits && HexDigits().IsMatch(hash))
            .ToList();
        return hashes.Count == 1 ? hashes[0] : null;
    }

    /// <summary>The file a request path names ("content/", a platform and a file name), or null when it names none.
    /// Both names must be plain file names, so no request reaches outside the repository.</summary>
    public string? Find(string[] segments)
    {
        if (
            segments is not [Prefix, var platform, var name]
            || !PlainName().IsMatch(platform)
            || !PlainName().IsMatch(name)
        )
            return null;
        var path = Path.GetFullPath(Path.Combine(root, platform, name));
        return path.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal) && File.Exists(path)
            ? path
            : null;
    }

    /// <summary>Whether a request path lies under the repository's prefix; such requests get a file or a plain HTTP
    /// failure, never an API answer, so a downloader sees a missing bundle as a failed transfer.</summary>
    public static bool Claims(string[] segments) => segments is [Prefix, ..];

    public async Task Answer(HttpContext http)
    {
        if (!HttpMethods.IsGet(http.Request.Method) && !HttpMethods.IsHead(http.Request.Method))
        {
            http.Response.StatusCode = StatusCodes.Status405MethodNotAllowed;
            return;
        }
        if (Find(RoutePath.Segments(http.Request.Path.Value ?? "")) is not { } path)
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }
        var bytes = await File.ReadAllBytesAsync(path);
        http.Response.ContentType = BundleType;
        http.Response.ContentLength = bytes.Length;
        if (HttpMethods.IsGet(http.Request.Method))
            await http.Response.Body.WriteAsync(bytes);
    }

    [GeneratedRegex("^[A-Za-z0-9][A-Za-z0-9_.-]*$")]
    private static partial Regex PlainName();

    [GeneratedRegex("^[0-9a-f]+$")]
    private static partial Regex HexDigits();
}
