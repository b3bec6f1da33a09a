using System;
using System.Collections.Generic;
using Nemor.ViewModel;

/// <summary>Fills the web-view modal's model for a page of the game server or for an outside page.</summary>
public static class ModalWebViewViewModelExtension
{
    /// <summary>
    /// A page of the game server: the address is the API host followed by <paramref name="url"/>, and the request
    /// carries the API's common and signature headers. Those headers are given only when the joined address still
    /// names the API host's own origin, so a crafted path cannot send them elsewhere.
    /// </summary>
    public static void UpdateInternal(this ModalWebView model, string title, string url, string js)
    {
        model.textTitle = title;
        model.js = js;
        var host = ServerAPI.hostProvider?.Invoke();
        model.url = (host?.ToString() ?? "") + url;
        model.headers =
            host is not null && IsSameOrigin(host, model.url) ? SignedHeaders() : new Dictionary<string, string>();
    }

    /// <summary>An outside page: its address as given; the headers set earlier are kept.</summary>
    public static void UpdateExternal(this ModalWebView model, string title, string url, string js)
    {
        model.textTitle = title;
        model.js = js;
        model.url = url;
    }

    /// <summary>Whether <paramref name="address"/> parses as an absolute address of the same scheme, host and port.</summary>
    public static bool IsSameOrigin(Uri origin, string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var parsed)
        && string.Equals(parsed.Scheme, origin.Scheme, StringComparison.OrdinalIgnoreCase)
        && string.Equals(parsed.IdnHost, origin.IdnHost, StringComparison.OrdinalIgnoreCase)
        && parsed.Port == origin.Port
        && string.IsNullOrEmpty(parsed.UserInfo);

    private static Dictionary<string, string> SignedHeaders()
    {
        var headers = ServerAPI.headerGenerator?.GenerateHeaderCollection() ?? new Dictionary<string, string>();
        if (ServerAPI.signatureProvider is not { } signer)
            return headers;
        var signature = signer.Sign(headers, null);
        if (signature is null || signer.GenerateHeaderCollection(signature) is not { } signed)
            return headers;
        foreach (var (key, value) in signed)
            headers[key] = value;
        return headers;
    }
}
