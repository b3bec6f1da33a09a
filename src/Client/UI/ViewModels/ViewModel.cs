/*
 * Gives view models such as Character, Gear and VEK their shared enums and the values that mean
 * none. Subclasses inherit the nested enums and can name them without a prefix. Ids and most enums
 * use 0 for none, which is also what an unset field holds.
 */
namespace Nemor.ViewModel;

/// <summary>The base of every view model: the plain data a view shows and the callbacks it calls.</summary>
public class ViewModel
{
    public bool useTutorial;

    public const uint INVALID_ID = 0;
    public const ulong INVALID_PLAYER_ID = 0;
    public const uint INVALID_VEK_ID = 0;
    public const uint INVALID_GEAR_ID = 0;
    public const uint INVALID_CHARACTER_ID = 0;
    public const uint INVALID_ITEM_ID = 0;
    public const int VEK_RARITY_MAX = 6;
    public const int GEAR_RARITY_MAX = 5;
    /// <summary>
    /// Index 0 is a real first element, so none is -1 and has to be assigned; an int field starts
    /// at 0.
    /// </summary>
    public const int INVALID_ARRAY_INDEX = -1;

    public enum AttackType
    {
        INVALID = 0,
        SLASHING = 1,
        BLOW = 2,
        SHOOTING = 3,
        MAGIC = 4,
        HEAL = 5,
    }

    public enum AttributesType
    {
        INVALID = 0,
        NOTHING = 1,
        FIRE = 2,
        WATER = 3,
        EARTH = 4,
        WIND = 5,
        BLIGHT = 6,
        DARK = 7,
    }

    public enum VekType
    {
        INVALID = 0,
        MACHINE = 1,
        MAGIC = 2,
        TECHNIQUE = 3,
        SPIRIT = 4,
        BODY = 5,
        ALL = 6,
    }

    public enum ClassType
    {
        INVALID = 0,
        SPIRIT = 1,
        TECHNIQUE = 2,
        POWER = 3,
        WISDOM = 4,
        BODY = 5,
        SKILL = 6,
        HARD = 7,
    }

    public enum IconButtonType
    {
        /// <summary>
        /// No INVALID member here: an unset field reads as Chara.
        /// </summary>
        Chara = 0,
        Vek = 1,
        Gear = 2,
        Item = 3,
        Emblem = 4,
    }
}
