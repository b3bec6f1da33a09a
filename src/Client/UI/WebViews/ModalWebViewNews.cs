using System;
using System.Collections.Generic;

namespace Nemor.ViewModel;

/// <summary>The news modal: the announcement and known-problem pages, the selected tab, headers and callbacks.</summary>
public class ModalWebViewNews : ViewModel
{
    public enum TabType
    {
        News = 0,
        Problem = 1,
    }

    public TabType tabType;
    public bool useSelectedTabOnly;
    public string urlNews = "";
    public string jsNews = "";
    public string urlProblem = "";
    public string jsProblem = "";
    public Dictionary<string, string> headers = new();
    public Action<string> actOnLoad;
    public Action<string> actOnError;
    public Action<string> actCallFromJs;
    public Action actTabChange;
    public Action actReturn;
}
