/*
 * Holds how a weapon list is ordered and filtered, and keeps that choice in the stored settings.
 * The model works on two VEKSort objects: sort is the current choice, which the properties forward
 * to, and reset is the one to go back to. They are copied and never shared by the methods here, so
 * an edit to one does not reach the other. Loading and saving touch only sort, so InitReset called
 * before a load captures the screen's own default, and called after it captures the loaded choice.
 */
using Engine;

namespace Nemor.ViewModel;

/// <summary>The sort and filter choice of a weapon list, remembered per screen.</summary>
public class VEKSortModel : ViewModel, ISortChoice<VEKSortModel>
{
    private const string Prefix = "VEKSort";
    /// <summary>
    /// The group labels are part of the stored keys, so changing one orphans the flags saved under
    /// it, which then read as shown.
    /// </summary>
    private const string RangeGroup = "Range";
    private const string TypeGroup = "Type";
    private const string AttackTypeGroup = "AtkType";
    private const string AttributeTypeGroup = "AttrType";
    /// <summary>
    /// Used when the saved mark exists but an entry is missing. The two match a new VEKSort:
    /// Descending by Rarity.
    /// </summary>
    private const int StoredOrderDefault = 1;
    private const int StoredPriorityDefault = 2;

    /// <summary>
    /// The position is the Priority number, so a key added to one needs its label at the same place
    /// in the other: Attribute is 3 and gives 属性.
    /// </summary>
    private static readonly string[] PriorityLabels =
    [
        "入手順",
        "Lv.",
        "レアリティ",
        "属性",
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
    /// Stored as a number and clamped on loading to the member count less one, so the values must
    /// run from 0 without gaps. With twelve members, a stored 15 loads as 11, Vit.
    /// </summary>
    public enum Priority
    {
        EncountTime = 0,
        Level = 1,
        Rarity = 2,
        Attribute = 3,
        Hp = 4,
        Mp = 5,
        Lck = 6,
        Atp = 7,
        Sor = 8,
        Dfp = 9,
        Mgr = 10,
        Vit = 11,
    }

    /// <summary>One weapon sort choice: key, order and the four filters.</summary>
    public class VEKSort
    {
        public Priority priority = Priority.Rarity;
        public Order order = Order.Descending;
        public OrderedDictionary<VEK.Range, bool> ranges = SortFilter.AllOn(VEK.Range.SHORT, VEK.Range.LONG);
        public OrderedDictionary<VekType, bool> vekTypes = SortFilter.AllOn(
            VekType.MACHINE,
            VekType.MAGIC,
            VekType.SPIRIT,
            VekType.TECHNIQUE,
            VekType.BODY
        );
        public OrderedDictionary<AttackType, bool> attackTypes = SortFilter.AllOn(
            AttackType.SHOOTING,
            AttackType.SLASHING,
            AttackType.BLOW,
            AttackType.MAGIC,
            AttackType.HEAL
        );
        public OrderedDictionary<AttributesType, bool> attributeTypes = SortFilter.AllOn(
            AttributesType.NOTHING,
            AttributesType.FIRE,
            AttributesType.WATER,
            AttributesType.EARTH,
            AttributesType.WIND,
            AttributesType.BLIGHT,
            AttributesType.DARK
        );

        /// <summary>
        /// The maps are copied entry by entry, since sharing them would let a filter switched in
        /// one choice change the other.
        /// </summary>
        public VEKSort Copy() =>
            new()
            {
                priority = priority,
                order = order,
                ranges = SortFilter.Copy(ranges),
                vekTypes = SortFilter.Copy(vekTypes),
                attackTypes = SortFilter.Copy(attackTypes),
                attributeTypes = SortFilter.Copy(attributeTypes),
            };

        /// <summary>
        /// True as soon as one value in any of the four maps is hidden; the sort key and order play
        /// no part.
        /// </summary>
        public bool IsFilter =>
            SortFilter.AnyOff(ranges)
            || SortFilter.AnyOff(vekTypes)
            || SortFilter.AnyOff(attackTypes)
            || SortFilter.AnyOff(attributeTypes);
    }

    public VEKSort sort = new();

    /// <summary>The choice that <see cref="Reset"/> returns to.</summary>
    public VEKSort reset = new();

    /// <summary>The stored-settings key of the screen, or null until loaded or cloned.</summary>
    public string preferenceKey;

    public Priority priority
    {
        get => sort.priority;
        set => sort.priority = value;
    }

    public Order order
    {
        get => sort.order;
        set => sort.order = value;
    }

    /// <summary>
    /// These read the maps of the current sort object. Clone and Reset replace that object, so a
    /// map fetched before them no longer belongs to the model.
    /// </summary>
    public OrderedDictionary<VEK.Range, bool> ranges => sort.ranges;
    public OrderedDictionary<VekType, bool> vekTypes => sort.vekTypes;
    public OrderedDictionary<AttackType, bool> attackTypes => sort.attackTypes;
    public OrderedDictionary<AttributesType, bool> attributeTypes => sort.attributeTypes;

    public string OrderString => SortPreferences.OrderString((int)sort.order);

    public string PriorityString => SortPreferences.Label(PriorityLabels, (int)sort.priority);

    public bool IsFilter => sort.IsFilter;

    public string FilterString => IsFilter ? "ON" : "OFF";

    public void Clone(VEKSortModel other)
    {
        sort = other.sort.Copy();
        // The other model's reset choice comes along, so a later Reset here returns to that
        // screen's default.
        reset = other.reset.Copy();
        preferenceKey = other.preferenceKey;
    }

    /// <summary>Makes the current choice the one that <see cref="Reset"/> returns to (a screen's own default).</summary>
    public void InitReset() => reset = sort.Copy();

    /// <summary>
    /// Works on a copy, so that edits made afterwards leave the reset choice intact for the next
    /// time. Until InitReset or Clone replaces it, that choice is a new VEKSort. The stored
    /// settings keep the old choice until SaveToPlayerPrefs runs.
    /// </summary>
    public void Reset() => sort = reset.Copy();

    public void LoadFromPlayerPrefs(string prefsKey)
    {
        if (string.IsNullOrEmpty(prefsKey))
            return;
        // Set before the saved check, so that a screen without a stored choice can still save one
        // later.
        preferenceKey = Prefix + prefsKey;
        if (!SortPreferences.IsSaved(preferenceKey))
            return;
        sort.order = (Order)SortPreferences.LoadOrder(preferenceKey, StoredOrderDefault);
        sort.priority = (Priority)
            SortPreferences.LoadPriority(preferenceKey, StoredPriorityDefault, Enum.GetValues<Priority>().Length);
        // Switches the flags in the current maps. A value with no stored flag becomes shown, even
        // if it was hidden before the load.
        SortPreferences.LoadFilter(preferenceKey, RangeGroup, sort.ranges);
        SortPreferences.LoadFilter(preferenceKey, TypeGroup, sort.vekTypes);
        SortPreferences.LoadFilter(preferenceKey, AttackTypeGroup, sort.attackTypes);
        SortPreferences.LoadFilter(preferenceKey, AttributeTypeGroup, sort.attributeTypes);
    }

    public void SaveToPlayerPrefs()
    {
        // Without a key there is no screen to save for, so nothing is written.
        if (string.IsNullOrEmpty(preferenceKey))
            return;
        SortPreferences.SaveHeader(preferenceKey, (int)sort.order, (int)sort.priority);
        SortPreferences.SaveFilter(preferenceKey, RangeGroup, sort.ranges);
        SortPreferences.SaveFilter(preferenceKey, TypeGroup, sort.vekTypes);
        SortPreferences.SaveFilter(preferenceKey, AttackTypeGroup, sort.attackTypes);
        SortPreferences.SaveFilter(preferenceKey, AttributeTypeGroup, sort.attributeTypes);
        Settings.Save();
    }

    /// <summary>Forgets a screen's choice; the settings are not written to disk here.</summary>
    public static void DeleteFromPlayerPrefs(string prefsKey)
    {
        // Uses the same prefix as loading, so that the same entries are found. Only stored entries
        // go; a model in memory keeps its choice and its key, and saving it writes them again.
        var key = Prefix + prefsKey;
        SortPreferences.DeleteHeader(key);
        SortPreferences.DeleteFilter<VEK.Range>(key, RangeGroup);
        SortPreferences.DeleteFilter<VekType>(key, TypeGroup);
        SortPreferences.DeleteFilter<AttackType>(key, AttackTypeGroup);
        SortPreferences.DeleteFilter<AttributesType>(key, AttributeTypeGroup);
    }
}
