/*
 * Gathers an enemy's fixed row values and its computed level parameters into one immutable value.
 * Enemy.SetMasterData builds it through From and hands it straight to ApplyStats, which writes it
 * into the combat and movement components. Resistances travel as plain float arrays without keys,
 * so the static key arrays give each number its meaning by position alone.
 */
using Nemor;

/// <summary>What an enemy takes from its master row and its level's stats, in the order it applies them.</summary>
public readonly record struct EnemyStats(
    uint Hp,
    uint Attack,
    uint Defense,
    uint Sorcery,
    uint MagicResist,
    uint Luck,
    float SightRange,
    float SightAngle,
    float TargetLostRange,
    float StaggerBase,
    float StaggerCureTime,
    float StaggerMax,
    int StaggerStiffFrames,
    int ParryStaggerStiffFrame,
    int ParryDownStiffFrame,
    float[] ElementResist,
    float[] CategoryResist,
    float[] AilmentResist,
    Tribe[] Tribes,
    CharacterClass CharacterClass,
    float MovementSpeed,
    bool AvoidKnockback,
    bool IsFloating
)
{
    /// <summary>The elements in the order of <see cref="ElementResist"/>.</summary>
    public static readonly Attributes[] Elements =
    [
        Attributes.NONE,
        Attributes.EARTH,
        Attributes.WIND,
        Attributes.WATER,
        Attributes.FIRE,
        Attributes.LIGHT,
        Attributes.DARKNESS,
    ];

    /// <summary>
    /// Keys for CategoryResist, matched by index: slot 2 is SHOOT here and
    /// ResistAttackCategoryShoot in From. ApplyStats loops over this array's length, so a key added
    /// without its value makes it read past the end of the resistances.
    /// </summary>
    public static readonly AttackCategory[] Categories =
    [
        AttackCategory.BLOW,
        AttackCategory.SLASH,
        AttackCategory.SHOOT,
        AttackCategory.MAGIC,
    ];

    /// <summary>
    /// Keys for AilmentResist under the same pairing; slot 3, for example, is Paralyze and takes
    /// ResistDebuffParalyze. Reordering one side alone still compiles but gives resistances to the
    /// wrong ailments.
    /// </summary>
    public static readonly AttackOptionType[] Ailments =
    [
        AttackOptionType.Poison,
        AttackOptionType.SkillSealed,
        AttackOptionType.Sleep,
        AttackOptionType.Paralyze,
        AttackOptionType.Confusion,
        AttackOptionType.Sick,
        AttackOptionType.Disconsolate,
        AttackOptionType.Slow,
        AttackOptionType.Flames,
    ];

    /// <summary>
    /// Arguments are positional and many neighbours share a type, so a swapped pair compiles
    /// unnoticed. Health, attack, defence, sorcery, magic resistance and luck come from p, the rest
    /// from e; both must be non-null. Tribe slots may hold NONE, which ApplyStats skips.
    /// </summary>
    public static EnemyStats From(MasterEnemyRow e, CalcCharacterParameter p) =>
        new(
            p.Hp,
            p.Attack,
            p.Defense,
            p.Sorcery,
            p.MagicResist,
            p.Luck,
            e.SightRange,
            e.SightAngle,
            e.TargetLostRange,
            e.StaggerBaseValue,
            e.StaggerCureTime,
            e.StaggerMax,
            (int)e.StaggerStiffTime,
            (int)e.ParryStaggerStiffFrame,
            (int)e.ParryKnockdownStiffFrame,
            [
                e.ResistAttributesNone,
                e.ResistAttributesEarth,
                e.ResistAttributesWind,
                e.ResistAttributesWater,
                e.ResistAttributesFire,
                e.ResistAttributesLight,
                e.ResistAttributesDark,
            ],
            [
                e.ResistAttackCategoryBlow,
                e.ResistAttackCategorySlash,
                e.ResistAttackCategoryShoot,
                e.ResistAttackCategoryMagic,
            ],
            [
                e.ResistDebuffPoison,
                e.ResistDebuffSkillsealed,
                e.ResistDebuffSleep,
                e.ResistDebuffParalyze,
                e.ResistDebuffConfusion,
                e.ResistDebuffSick,
                e.ResistDebuffDisconsolate,
                e.ResistDebuffSlow,
                e.ResistDebuffFlames,
            ],
            [e.Tribe01, e.Tribe02, e.Tribe03],
            e.CharacterClass,
            e.MovementSpeed,
            e.StatusAvoidKnockback,
            e.StatusIsFloating
        );
}
