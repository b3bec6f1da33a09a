using System.Reflection;
using Microsoft.AspNetCore.Http;

namespace Server.Hosting;

/// <summary>The web pages the game shows in its web view or the browser: announcements, help, terms, privacy, the
/// health notice, the help desk and the store page.</summary>
static class WebPages
{
    public const string Prefix = "web";
    const string HtmlType = "text/html; charset=utf-8";
    static readonly string[] Names =
    [
        "news",
        "help",
        "terms",
        "legal",
        "privacy",
        "health",
        "inquiry",
        "store",
        "commerce",
        "settlement",
    ];
    const string AnnouncementFolder = "announcement";
    static readonly string[] AnnouncementIds = ["1", "2"];

    /// <summary>The page a path names ("web/" and a page name), or null when it names none.</summary>
    public static byte[]? Find(string[] segments)
    {
        var resource = segments switch
        {
            [Prefix, var name] when Names.Contains(name) => name,
            [Prefix, AnnouncementFolder, var id] when AnnouncementIds.Contains(id) => AnnouncementFolder + "_" + id,
            [Prefix, AnnouncementFolder, "content", var id] when AnnouncementIds.Contains(id) => AnnouncementFolder
                + "_"
                + id,
            [Prefix, AnnouncementFolder, "list", "announcement"] => "news",
            [Prefix, AnnouncementFolder, "list", "bug"] => "problems",
            _ => null,
        };
        if (resource is null)
            return null;
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream($"Server.Pages.{resource}.html")!;
        using var buffer = new MemoryStream();
        stream.CopyTo(buffer);
        return buffer.ToArray();
    }

    public static async Task Send(HttpResponse response, byte[] page)
    {
        response.ContentType = HtmlType;
        await response.Body.WriteAsync(page);
    }
}
