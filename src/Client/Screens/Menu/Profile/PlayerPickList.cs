using System;
using Engine;

namespace Nemor.ViewModel;

/// <summary>
/// What the emblem and title pickers share: the chosen index (-1 for none), the sort order and its stored
/// preference, and the owner's actions.
/// </summary>
public abstract class PlayerPickList : ViewModel
{
    // Declared once for both pickers, these come before each picker's own entry array. Where a field is declared
    // changes nothing that is read or shown: the views and the owner name every field, and no picker model is stored.
    public const int INVALID_INDEX = -1;
    private const string IsSavedSuffix = "IsSaved";
    private const string SortStateSuffix = "SortState";
    private static readonly int SortStateCount = Enum.GetValues<SortState>().Length;

    public int indexSelected = INVALID_INDEX;
    public SortState changeState;
    public Action actChange;
    public Action actReturn;
    public Action actOk;

    /// <summary>The prefix under which the sort order is stored; empty until loaded.</summary>
    public string preferenceKey { get; set; } = "";

    /// <summary>The number of listed entries (0 without a list).</summary>
    public abstract int count { get; }

    /// <summary>The preference prefix of this kind of list, before the owner's key.</summary>
    protected abstract string sortPrefix { get; }

    /// <summary>The order that follows <paramref name="state"/> when the sort button is pressed.</summary>
    public static SortState Next(SortState state) => (SortState)(((int)state + 1) % SortStateCount);

    /// <summary>Takes the stored order under the owner's key when one was ever saved; out-of-range values clamp.</summary>
    public void LoadFromPlayerPrefs(string prefsKey)
    {
        if (string.IsNullOrEmpty(prefsKey))
            return;
        preferenceKey = sortPrefix + prefsKey;
        if (Settings.GetInt(preferenceKey + IsSavedSuffix, 0) == 0)
            return;
        changeState = (SortState)Math.Clamp(Settings.GetInt(preferenceKey + SortStateSuffix, 0), 0, SortStateCount - 1);
    }

    public void SaveToPlayerPrefs()
    {
        if (string.IsNullOrEmpty(preferenceKey))
            return;
        Settings.SetInt(preferenceKey + IsSavedSuffix, 1);
        Settings.SetInt(preferenceKey + SortStateSuffix, (int)changeState);
        Settings.Save();
    }

    protected static void DeleteFromPlayerPrefs(string sortPrefix, string prefsKey)
    {
        Settings.DeleteKey(sortPrefix + prefsKey + IsSavedSuffix);
        Settings.DeleteKey(sortPrefix + prefsKey + SortStateSuffix);
    }
}
