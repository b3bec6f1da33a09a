using System;
using System.Collections.Generic;

namespace Nemor.ViewModel;

/// <summary>The web-view modal: the page, the extra request headers, a script to run in it and the callbacks.</summary>
public class ModalWebView : ViewModel
{
    public string textTitle = "";
    public string url = "";
    public string js = "";
    public Dictionary<string, string> headers = new();
    public Action<string> actOnLoad;
    public Action<string> actOnError;
    public Action<string> actCallFromJs;
    public Action actReturn;
}
