/*
 * Translates single master enumeration values into the values views display, with no state and no
 * calls between the methods. Some mappings pair the values by name in a switch; the class, weapon
 * category and tribe mappings cast the number, so both enumerations must keep equal numbers there.
 * A value without a counterpart mostly becomes INVALID, but an unknown tribe becomes NONE and an
 * unknown gender MALE. Only the class mapping logs such a value.
 */
using Engine;
using Nemor;
using Nemor.ViewModel;
using ViewModelBase = Nemor.ViewModel.ViewModel;

/// <summary>Master enumerations turned into the ones views show; the two sides do not share an order.</summary>
public static partial class GameFlowUtils
{
    /// <summary>
    /// Highest tribe number GetViewTribe passes on; a tribe numbered 31 would show as NONE until
    /// this is raised. The comparison is made on uint, so a negative number wraps to a huge one and
    /// also ends as NONE.
    /// </summary>
    private const uint LastTribe = 30;

    /// <summary>
    /// NONE is a real attribute with its own view value, NOTHING; INVALID is left for numbers
    /// outside the listed ones.
    /// </summary>
    public static ViewModelBase.AttributesType GetViewAttribute(Attributes attributes) =>
        attributes switch
        {
            Attributes.NONE => ViewModelBase.AttributesType.NOTHING,
            Attributes.FIRE => ViewModelBase.AttributesType.FIRE,
            Attributes.WATER => ViewModelBase.AttributesType.WATER,
            Attributes.EARTH => ViewModelBase.AttributesType.EARTH,
            Attributes.WIND => ViewModelBase.AttributesType.WIND,
            Attributes.LIGHT => ViewModelBase.AttributesType.BLIGHT,
            Attributes.DARKNESS => ViewModelBase.AttributesType.DARK,
            _ => ViewModelBase.AttributesType.INVALID,
        };

    /// <summary>
    /// Healing counts as an attack type here, so it does not fall through to INVALID.
    /// </summary>
    public static ViewModelBase.AttackType GetViewAttackType(AttackCategory category) =>
        category switch
        {
            AttackCategory.BLOW => ViewModelBase.AttackType.BLOW,
            AttackCategory.SLASH => ViewModelBase.AttackType.SLASHING,
            AttackCategory.SHOOT => ViewModelBase.AttackType.SHOOTING,
            AttackCategory.MAGIC => ViewModelBase.AttackType.MAGIC,
            AttackCategory.HEAL => ViewModelBase.AttackType.HEAL,
            _ => ViewModelBase.AttackType.INVALID,
        };

    /// <summary>Classes keep their number; an unknown class is logged.</summary>
    public static ViewModelBase.ClassType GetViewClassType(CharacterClass characterClass)
    {
        // The range test guards the cast, which would otherwise accept any number and hand views
        // an undefined class. It relies on the classes being numbered without gaps from SHIN to
        // GEKI.
        if (characterClass >= CharacterClass.SHIN && characterClass <= CharacterClass.GEKI)
            return (ViewModelBase.ClassType)(int)characterClass;
        Log.Error("unsupported character class:" + characterClass);
        return ViewModelBase.ClassType.INVALID;
    }

    /// <summary>
    /// The two sides name the types differently, so a new type needs its own pair here or it shows
    /// as INVALID.
    /// </summary>
    public static ViewModelBase.VekType GetViewVekType(VEKType type) =>
        type switch
        {
            VEKType.KI => ViewModelBase.VekType.MACHINE,
            VEKType.MA => ViewModelBase.VekType.MAGIC,
            VEKType.GI => ViewModelBase.VekType.TECHNIQUE,
            VEKType.SIN => ViewModelBase.VekType.SPIRIT,
            VEKType.TAI => ViewModelBase.VekType.BODY,
            _ => ViewModelBase.VekType.INVALID,
        };

    /// <summary>
    /// The three accepted categories are cast by number, so a renumbering on either side would
    /// silently change what is shown.
    /// </summary>
    public static VEK.VekCategory GetViewVekCategory(VEKCategory category) =>
        category is VEKCategory.NORMAL or VEKCategory.REINFORCE or VEKCategory.EVOLUTION
            ? (VEK.VekCategory)(int)category
            : VEK.VekCategory.INVALID;

    /// <summary>Only short and long reach are shown; a middle reach has no icon.</summary>
    public static VEK.Range GetViewVekRange(AttackRange range) =>
        range switch
        {
            AttackRange.SHORT => VEK.Range.SHORT,
            AttackRange.LONG => VEK.Range.LONG,
            _ => VEK.Range.INVALID,
        };

    /// <summary>Gear that raises a skill counts as reinforcing material too.</summary>
    public static Gear.GearCategory GetViewGearCategory(GearCategory category) =>
        category switch
        {
            GearCategory.normal => Gear.GearCategory.NORMAL,
            GearCategory.reinforce or GearCategory.reinforce_skill => Gear.GearCategory.REINFORCE,
            _ => Gear.GearCategory.INVLAID,
        };

    /// <summary>
    /// There is no invalid result: whatever is not FEMALE is shown as MALE.
    /// </summary>
    public static Character.Gender GetViewCharacterGender(Gender gender) =>
        gender == Gender.FEMALE ? Character.Gender.FEMALE : Character.Gender.MALE;

    /// <summary>
    /// A category other than these two gives INVALID without a log entry.
    /// </summary>
    public static Nemor.ViewModel.Scene.QuestCategory GetViewQuestCategory(QuestCategory category) =>
        category switch
        {
            QuestCategory.SCENE => Nemor.ViewModel.Scene.QuestCategory.SCENE,
            QuestCategory.BATTLE => Nemor.ViewModel.Scene.QuestCategory.BATTLE,
            _ => Nemor.ViewModel.Scene.QuestCategory.INVALID,
        };

    /// <summary>Both enumerations list the same tribes in the same order.</summary>
    public static Nemor.ViewModel.Battle.Tribe GetViewTribe(Tribe tribe) =>
        (uint)tribe <= LastTribe ? (Nemor.ViewModel.Battle.Tribe)(int)tribe : Nemor.ViewModel.Battle.Tribe.NONE;
}
