/*
 * Plain data for one row: a category, a number and a grade, with no logic, so whoever fills the
 * row must keep the three consistent.
 */
namespace Nemor.ViewModel;

/// <summary>One row of an enemy's weak-point or resistance list.</summary>
public partial class WeakPoint : ViewModel
{
    /// <summary>
    /// Three families share one number range: 1 to 7, 8 to 12 and 13 to 19. A new row starts at
    /// INVALID.
    /// </summary>
    public enum WeakPointType
    {
        INVALID = 0,
        ATTIBUTE_TYPE_NOTHING = 1,
        ATTIBUTE_TYPE_FIRE = 2,
        ATTIBUTE_TYPE_WATER = 3,
        ATTIBUTE_TYPE_EARTH = 4,
        ATTIBUTE_TYPE_WIND = 5,
        ATTIBUTE_TYPE_BLIGHT = 6,
        ATTIBUTE_TYPE_DARK = 7,
        ATTACK_TYPE_SLASHING = 8,
        ATTACK_TYPE_BLOW = 9,
        ATTACK_TYPE_SHOOTING = 10,
        ATTACK_TYPE_MAGIC = 11,
        ATTACK_TYPE_HEAL = 12,
        CLASS_TYPE_SPIRIT = 13,
        CLASS_TYPE_TECHNIQUE = 14,
        CLASS_TYPE_POWER = 15,
        CLASS_TYPE_WISDOM = 16,
        CLASS_TYPE_BODY = 17,
        CLASS_TYPE_SKILL = 18,
        CLASS_TYPE_HARD = 19,
    }

    /// <summary>
    /// Not a scale: WEAK_ULTRA (2) sorts below RESIST_SMALL (3), so compare by name, not by size.
    /// </summary>
    public enum ResistanceType
    {
        NONE = 0,
        WEAK_NORMAL = 1,
        WEAK_ULTRA = 2,
        RESIST_SMALL = 3,
        RESIST_HALF = 4,
        RESIST_ULTRA = 5,
        RESIST_INVALID = 6,
        ABSORB = 7,
    }

    public WeakPointType weakPointType;
    public float value;
    public ResistanceType resistanceType;
}
