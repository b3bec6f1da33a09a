using System;

namespace Nemor.ViewModel;

/// <summary>The header bar: the screen's title, the player's Crenn and gems, and the gem button.</summary>
public class HeaderMenu : ViewModel
{
    public string textTitle;
    public int numCrenn;
    public int numGem;
    public Action actGem;
}
