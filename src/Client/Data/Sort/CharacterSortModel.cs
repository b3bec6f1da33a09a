/*
 * Holds how a character list is ordered and which genders, weapon types, classes and attack types
 * it shows, and keeps that choice in the stored settings. Loading sets the key that a later save
 * writes under, so without a key a save does nothing. SortPreferences reads and writes the
 * entries, while SortFilter builds and copies the filter maps. Saved choices depend on the numbers
 * of Order and Priority and on the member names of the filter enums.
 */
using Engine;

namespace Nemor.ViewModel;

/// <summary>The sort and filter choice of a character list, remembered per screen.</summary>
public class CharacterSortModel : ViewModel, ISortChoice<CharacterSortModel>
{
    private const string Prefix = "CharaSort";
    private const string GenderGroup = "Gender";
    private const string VekTypeGroup = "VEKType";
    private const string ClassTypeGroup = "ClassType";
    private const string AttackTypeGroup = "AttackType";
    /// <summary>
    /// Read only when the saved mark is there but the order entry is missing. It means Ascending,
    /// while a new model starts as Descending.
    /// </summary>
    private const int StoredOrderDefault = 0;
    private const int StoredPriorityDefault = 0;

    /// <summary>
    /// Indexed by the number of a Priority, so both must keep the same order: TotalPower is 4 and
    /// gives 総戦力.
    /// </summary>
    private static readonly string[] PriorityLabels =
    [
        "入手順",
        "Lv.",
        "レアリティ",
        "性別",
        "総戦力",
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
    /// The number is what gets stored, so renumbering changes the meaning of saved choices. The
    /// values run from 0 without gaps because loading clamps to the member count less one: with 13
    /// members, a stored 20 becomes 12, Vit.
    /// </summary>
    public enum Priority
    {
        EncountTime = 0,
        Level = 1,
        Rarity = 2,
        Gender = 3,
        TotalPower = 4,
        Hp = 5,
        Mp = 6,
        Lck = 7,
        Atp = 8,
        Sor = 9,
        Dfp = 10,
        Mgr = 11,
        Vit = 12,
    }

    public Order order = Order.Descending;
    public Priority priority = Priority.EncountTime;
    public OrderedDictionary<Character.Gender, bool> genders = SortFilter.AllOn(
        Character.Gender.MALE,
        Character.Gender.FEMALE
    );
    public OrderedDictionary<VekType, bool> vekTypes = SortFilter.AllOn(
        VekType.MACHINE,
        VekType.MAGIC,
        VekType.SPIRIT,
        VekType.TECHNIQUE,
        VekType.BODY
    );
    public OrderedDictionary<ClassType, bool> classTypes = SortFilter.AllOn(
        ClassType.SPIRIT,
        ClassType.TECHNIQUE,
        ClassType.POWER,
        ClassType.WISDOM,
        ClassType.BODY,
        ClassType.SKILL,
        ClassType.HARD
    );
    public OrderedDictionary<AttackType, bool> attackTypes = SortFilter.AllOn(
        AttackType.SHOOTING,
        AttackType.SLASHING,
        AttackType.BLOW,
        AttackType.MAGIC,
        AttackType.HEAL
    );

    /// <summary>The stored-settings key of the screen, or null until loaded or cloned.</summary>
    public string preferenceKey;

    public string OrderString => SortPreferences.OrderString((int)order);

    public string PriorityString => SortPreferences.Label(PriorityLabels, (int)priority);

    /// <summary>
    /// One hidden value in any group is enough; order and priority do not count.
    /// </summary>
    public bool IsFilter =>
        SortFilter.AnyOff(genders)
        || SortFilter.AnyOff(vekTypes)
        || SortFilter.AnyOff(classTypes)
        || SortFilter.AnyOff(attackTypes);

    public string FilterString => IsFilter ? "ON" : "OFF";

    public void Clone(CharacterSortModel other)
    {
        CopyChoice(other);
        preferenceKey = other.preferenceKey;
    }

    /// <summary>Back to the defaults, keeping the screen's key.</summary>
    public void Reset() => CopyChoice(new CharacterSortModel());

    public void LoadFromPlayerPrefs(string prefsKey)
    {
        if (string.IsNullOrEmpty(prefsKey))
            return;
        // Set before the saved check, so that a screen with nothing stored yet still has a key to
        // save under. Its current choice then stays as it is.
        preferenceKey = Prefix + prefsKey;
        if (!SortPreferences.IsSaved(preferenceKey))
            return;
        order = (Order)SortPreferences.LoadOrder(preferenceKey, StoredOrderDefault);
        priority = (Priority)
            SortPreferences.LoadPriority(preferenceKey, StoredPriorityDefault, Enum.GetValues<Priority>().Length);
        // The maps are changed in place, and a flag that is not stored reads as shown. Under the
        // key CharaSortBox, the flag of MALE is CharaSortBoxGenderMALE.
        SortPreferences.LoadFilter(preferenceKey, GenderGroup, genders);
        SortPreferences.LoadFilter(preferenceKey, VekTypeGroup, vekTypes);
        SortPreferences.LoadFilter(preferenceKey, ClassTypeGroup, classTypes);
        SortPreferences.LoadFilter(preferenceKey, AttackTypeGroup, attackTypes);
    }

    public void SaveToPlayerPrefs()
    {
        if (string.IsNullOrEmpty(preferenceKey))
            return;
        SortPreferences.SaveHeader(preferenceKey, (int)order, (int)priority);
        SortPreferences.SaveFilter(preferenceKey, GenderGroup, genders);
        SortPreferences.SaveFilter(preferenceKey, VekTypeGroup, vekTypes);
        SortPreferences.SaveFilter(preferenceKey, ClassTypeGroup, classTypes);
        SortPreferences.SaveFilter(preferenceKey, AttackTypeGroup, attackTypes);
        Settings.Save();
    }

    /// <summary>Forgets a screen's choice; the settings are not written to disk here.</summary>
    public static void DeleteFromPlayerPrefs(string prefsKey)
    {
        // Must be built as in LoadFromPlayerPrefs, or the stored entries would not be found.
        // Models already in memory keep their choice.
        var key = Prefix + prefsKey;
        SortPreferences.DeleteHeader(key);
        SortPreferences.DeleteFilter<Character.Gender>(key, GenderGroup);
        SortPreferences.DeleteFilter<VekType>(key, VekTypeGroup);
        SortPreferences.DeleteFilter<ClassType>(key, ClassTypeGroup);
        SortPreferences.DeleteFilter<AttackType>(key, AttackTypeGroup);
    }

    /// <summary>
    /// Gives this model maps of its own, so that switching a filter here leaves the other model
    /// alone. The previous maps are replaced, so a reference taken earlier no longer follows this
    /// model.
    /// </summary>
    private void CopyChoice(CharacterSortModel other)
    {
        order = other.order;
        priority = other.priority;
        genders = SortFilter.Copy(other.genders);
        vekTypes = SortFilter.Copy(other.vekTypes);
        classTypes = SortFilter.Copy(other.classTypes);
        attackTypes = SortFilter.Copy(other.attackTypes);
    }
}
