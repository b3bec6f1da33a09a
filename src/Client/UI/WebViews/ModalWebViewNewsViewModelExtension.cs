using System;
using System.Collections.Generic;
using Nemor.ViewModel;

/// <summary>Fills the news modal's model for pages of the game server or for outside pages.</summary>
public static class ModalWebViewNewsViewModelExtension
{
    /// <summary>
    /// Both tabs' addresses and scripts; internal pages are joined to the API host and get the API's common and
    /// signature headers, outside pages get none. Plain "http:" becomes "https:", except for the device's own
    /// loopback server, which serves plain http only.
    /// </summary>
    public static void Initialize(
        this ModalWebViewNews model,
        string urlNews,
        string jsNews,
        string urlProblem,
        string jsProblem,
        bool isInternal
    )
    {
        model.tabType = ModalWebViewNews.TabType.News;
        var host = isInternal ? ServerAPI.hostProvider?.Invoke() : null;
        var prefix = host?.ToString() ?? "";
        model.urlNews = Secure(prefix + urlNews);
        model.urlProblem = Secure(prefix + urlProblem);
        model.jsNews = jsNews;
        model.jsProblem = jsProblem;
        // With no API host configured there is no server whose headers the pages could carry.
        if (!isInternal || host is null)
        {
            model.headers = new Dictionary<string, string>();
            return;
        }
        // Both pages are the API host's own, also once raised to https, so they carry its common and signed headers.
        var scratch = new ModalWebView();
        scratch.UpdateInternal("", urlNews, "");
        model.headers = scratch.headers;
    }

    /// <summary>"http:" to "https:" everywhere in the address, unless it names a loopback host.</summary>
    public static string Secure(string url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var address) && address.IsLoopback)
            return url;
        return url.Replace("http:", "https:", StringComparison.Ordinal);
    }
}
