using System.Net.Http.Headers;
using Microsoft.AspNetCore.Http;

namespace Server.Hosting;

/// <summary>
/// The loopback server answers the game alone. A web page in the player's browser can send requests to any local
/// port, but it cannot make them name this server's own host, nor send a JSON body without the browser asking
/// first; so a request for another host name, or a POST whose body is not JSON, is refused before it is read.
/// </summary>
static class LoopbackOnly
{
    static readonly string[] HostNames = ["127.0.0.1", "localhost"];
    const string JsonType = "application/json";

    /// <summary>The HTTP status that refuses the request, or null when it may be answered.</summary>
    public static int? Refusal(HttpRequest request)
    {
        var port = request.HttpContext.Connection.LocalPort;
        var host = request.Host;
        var ownHost =
            host.Port == port
            && HostNames.Any(name => string.Equals(host.Host, name, StringComparison.OrdinalIgnoreCase));
        if (!ownHost)
            return StatusCodes.Status421MisdirectedRequest;
        if (HttpMethods.IsPost(request.Method) && !IsJson(request.ContentType))
            return StatusCodes.Status415UnsupportedMediaType;
        return null;
    }

    static bool IsJson(string? contentType) =>
        MediaTypeHeaderValue.TryParse(contentType, out var type)
        && string.Equals(type.MediaType, JsonType, StringComparison.OrdinalIgnoreCase);
}
