using System.Reflection;
using Microsoft.AspNetCore.Http;

namespace Server.Hosting;

/// <summary>The web pages the game shows in its web view or the browser: announcements, help, terms, privacy, the
/// health notice, the help desk, the store page and the live-streaming service's two pages, and the pictures they
/// show.</summary>
static class WebPages
{
    public const string Prefix = "web";
    const string HtmlType = "text/html; charset=utf-8";
    const string SvgType = "image/svg+xml";
    const string PictureFolder = "img";
    static readonly string[] Pictures = ["festival"];
    static readonly string[] Names =
    [
        "news",
        "help",
        "takeover",
        "terms",
        "legal",
        "privacy",
        "health",
        "inquiry",
        "store",
        "commerce",
        "settlement",
        "broadcast",
        "broadcasts",
    ];
    const string AnnouncementFolder = "announcement";
    static readonly string[] AnnouncementIds = ["1", "2", "3"];

    /// <summary>The picture a path names ("web/img/" and a picture name with ".svg"), or null when it names none.</summary>
    public static byte[]? FindPicture(string[] segments)
    {
        if (segments is not [Prefix, PictureFolder, var file] || !file.EndsWith(".svg", StringComparison.Ordinal))
            return null;
        var name = file[..^".svg".Length];
        return Pictures.Contains(name) ? Resource($"Server.Pages.{name}.svg") : null;
    }

    public static async Task SendPicture(HttpResponse response, byte[] picture)
    {
        response.ContentType = SvgType;
        await response.Body.WriteAsync(picture);
    }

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
        return resource is null ? null : Resource($"Server.Pages.{resource}.html");
    }

    static byte[] Resource(string name)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(name)!;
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
