using System.Reflection;
using Microsoft.AspNetCore.Http;

namespace Server.Hosting;

/// <summary>The web pages the game shows in its web view: announcements, help, terms and legal notices.</summary>
static class WebPages
{
    public const string Prefix = "web";
    const string HtmlType = "text/html; charset=utf-8";
    static readonly string[] Names = ["news", "help", "terms", "legal"];

    public static IResult Serve(string name)
    {
        if (!Names.Contains(name))
            return Results.NotFound();
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream($"Server.Pages.{name}.html")!;
        using var reader = new StreamReader(stream);
        return Results.Text(reader.ReadToEnd(), HtmlType);
    }
}
