/*
 * Picks a battle-log type in two steps: GetLogType finds the band the category's number falls in,
 * and ByTarget chooses that band's player, supporter or enemy form. The result rests on how
 * ECategory is numbered, so moving a member to another hundred changes its log line. No state is
 * kept.
 */
using EffectiveType = Nemor.ViewModel.Battle.Log.EffectiveType;

/// <summary>Which kind of battle-log line an effect gives, by who it lands on.</summary>
public static partial class GameFlowUtils
{
    private const int FirstDebuff = 200;
    private const int FirstAilment = 300;
    private const int FirstOther = 400;
    /// <summary>
    /// Equal to FirstOther, just past the ailments, so GetLogType has to test for it by itself.
    /// </summary>
    private const int DefensiveMode = 400;

    /// <summary>Effects below 200 and the defensive mode are buffs, 200 to 299 debuffs, 300 to 399 ailments.</summary>
    public static EffectiveType GetLogType(bool isPlayer, bool isSupporter, BufferEffect.ECategory category)
    {
        var value = (int)category;
        if ((value >= 0 && value < FirstDebuff) || value == DefensiveMode)
            return ByTarget(
                isPlayer,
                isSupporter,
                EffectiveType.BuffToPlayer,
                EffectiveType.BuffToSupporter,
                EffectiveType.BuffToEnemy
            );
        if (value >= FirstDebuff && value < FirstAilment)
            return ByTarget(
                isPlayer,
                isSupporter,
                EffectiveType.DebuffToPlayer,
                EffectiveType.DebuffToSupporter,
                EffectiveType.DebuffToEnemy
            );
        if (value >= FirstAilment && value < FirstOther)
            return ByTarget(
                isPlayer,
                isSupporter,
                EffectiveType.AilmentToPlayer,
                EffectiveType.AilmentToSupporter,
                EffectiveType.AilmentToEnemy
            );
        // Negative numbers and those from 401 up end here.
        return EffectiveType.None;
    }

    /// <summary>
    /// The supporter flag counts only when isPlayer is true: category 250 with both flags set gives
    /// DebuffToSupporter, but with isPlayer false it gives DebuffToEnemy.
    /// </summary>
    private static EffectiveType ByTarget(
        bool isPlayer,
        bool isSupporter,
        EffectiveType player,
        EffectiveType supporter,
        EffectiveType enemy
    ) =>
        !isPlayer ? enemy
        : isSupporter ? supporter
        : player;
}
