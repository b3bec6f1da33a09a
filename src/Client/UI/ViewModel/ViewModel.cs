/*
 * Gives the screens' view models a common base and the enums they classify units by. INVALID is 0
 * in each enum, so a field nobody has set reads as INVALID.
 */
namespace Nemor.ViewModel;

/// <summary>The base of the screens' view models, with the unit kinds that lists filter by.</summary>
public partial class ViewModel
{
    public enum VekType
    {
        INVALID = 0,
        MACHINE = 1,
        MAGIC = 2,
        TECHNIQUE = 3,
        SPIRIT = 4,
        BODY = 5,
        /// <summary>
        /// A filter choice, not a kind of weapon: VEK.vekTypeString gives no letter for it.
        /// </summary>
        ALL = 6,
    }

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
}
