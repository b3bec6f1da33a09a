using System;
using Engine;

namespace Nemor.ViewModel;

/// <summary>
/// One picker's list, as the shared picker view and the sort preference see it: the chosen index (-1 for none), the
/// sort order and its stored preference, and the owner's actions. Each picker's model declares these as fields of its
/// own, after its entry array.
/// </summary>
public interface IPlayerPickList
{
    /// <summary>The chosen index when nothing is chosen.</summary>
    const int INVALID_INDEX = -1;

    private const string IsSavedSuffix = "IsSaved";
    private const string SortStateSuffix = "SortState";
    private static readonly int SortStateCount = Enum.GetValues<SortState>().Length;

    int indexSelected { get; set; }

    SortState changeState { get; set; }

    Action actChange { get; }

    Action actReturn { get; }

    Action actOk { get; }

    /// <summary>The prefix under which the sort order is stored; empty until loaded.</summary>
    string preferenceKey { get; set; }

    /// <summary>The number of listed entries (0 without a list).</summary>
    int count { get; }

    /// <summary>The preference prefix of this kind of list, before the owner's key.</summary>
    string sortPrefix { get; }

    /// <summary>The order that follows <paramref name="state"/> when the sort button is pressed.</summary>
    static SortState Next(SortState state) => (SortState)(((int)state + 1) % SortStateCount);

    /// <summary>Takes the stored order under the owner's key when one was ever saved; out-of-range values clamp.</summary>
    void LoadSortState(string prefsKey)
    {
        if (string.IsNullOrEmpty(prefsKey))
            return;
        preferenceKey = sortPrefix + prefsKey;
        if (Settings.GetInt(preferenceKey + IsSavedSuffix, 0) == 0)
            return;
        changeState = (SortState)Math.Clamp(Settings.GetInt(preferenceKey + SortStateSuffix, 0), 0, SortStateCount - 1);
    }

    void SaveSortState()
    {
        if (string.IsNullOrEmpty(preferenceKey))
            return;
        Settings.SetInt(preferenceKey + IsSavedSuffix, 1);
        Settings.SetInt(preferenceKey + SortStateSuffix, (int)changeState);
        Settings.Save();
    }

    static void DeleteSortState(string sortPrefix, string prefsKey)
    {
        Settings.DeleteKey(sortPrefix + prefsKey + IsSavedSuffix);
        Settings.DeleteKey(sortPrefix + prefsKey + SortStateSuffix);
    }
}
