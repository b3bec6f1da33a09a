/*
 * Holds the order and sort key of a gear list and keeps them in the stored settings through
 * SortPreferences. A load or a clone gives the model its key, and a save without one does nothing.
 * Order and Priority are stored as numbers, so their values must stay stable.
 */
using Engine;

namespace Nemor.ViewModel;

/// <summary>The sort choice of a gear list, remembered per screen; gear lists have no filter.</summary>
public class GearSortModel : ViewModel, ISortChoice<GearSortModel>
{
    private const string Prefix = "GearSort";
    /// <summary>
    /// These two defaults apply only when the saved mark exists but an entry is missing. They give
    /// Descending by EncountTime, while a new model starts as Descending by Rarity.
    /// </summary>
    private const int StoredOrderDefault = 1;
    private const int StoredPriorityDefault = 0;

    private static readonly string[] PriorityLabels =
    [
        "入手順",
        "Lv.",
        "レアリティ",
        "Pスキル",
        "HP",
        "MP",
        "LCK",
        "ATP",
        "SOR",
        "DFP",
        "MGR",
        "忍耐",
    ];

    public enum Order
    {
        Ascending = 0,
        Descending = 1,
    }

    /// <summary>
    /// Each value is also the index of its label in PriorityLabels: PersonalSkill is 3 and gives
    /// Pスキル. Loading clamps to 0 through 11, which relies on twelve values without gaps.
    /// </summary>
    public enum Priority
    {
        EncountTime = 0,
        Level = 1,
        Rarity = 2,
        PersonalSkill = 3,
        Hp = 4,
        Mp = 5,
        Lck = 6,
        Atp = 7,
        Sor = 8,
        Dfp = 9,
        Mgr = 10,
        Vit = 11,
    }

    public Order order = Order.Descending;
    public Priority priority = Priority.Rarity;

    /// <summary>The stored-settings key of the screen, or null until loaded or cloned.</summary>
    public string preferenceKey;

    public string OrderString => SortPreferences.OrderString((int)order);

    public string PriorityString => SortPreferences.Label(PriorityLabels, (int)priority);

    public void Clone(GearSortModel other)
    {
        order = other.order;
        priority = other.priority;
        // The key goes along, so saving the clone writes to the same screen's entries.
        preferenceKey = other.preferenceKey;
    }

    /// <summary>Back to the defaults, keeping the screen's key.</summary>
    public void Reset()
    {
        var defaults = new GearSortModel();
        order = defaults.order;
        priority = defaults.priority;
    }

    public void LoadFromPlayerPrefs(string prefsKey)
    {
        if (string.IsNullOrEmpty(prefsKey))
            return;
        // Kept even when nothing is saved yet, so that the first save has a key.
        preferenceKey = Prefix + prefsKey;
        if (!SortPreferences.IsSaved(preferenceKey))
            return;
        order = (Order)SortPreferences.LoadOrder(preferenceKey, StoredOrderDefault);
        priority = (Priority)
            SortPreferences.LoadPriority(preferenceKey, StoredPriorityDefault, Enum.GetValues<Priority>().Length);
    }

    public void SaveToPlayerPrefs()
    {
        if (string.IsNullOrEmpty(preferenceKey))
            return;
        SortPreferences.SaveHeader(preferenceKey, (int)order, (int)priority);
        Settings.Save();
    }

    /// <summary>Forgets a screen's choice; the settings are not written to disk here.</summary>
    public static void DeleteFromPlayerPrefs(string prefsKey) => SortPreferences.DeleteHeader(Prefix + prefsKey);
}
