namespace Nemor.ViewModel;

/// <summary>The orders of the emblem and title pickers: by getting, newest first, or by name.</summary>
public enum SortState
{
    ByGet = 0,
    ByName = 1,
}
