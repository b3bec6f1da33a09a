using Contracts.Rules;
using Nemor;

/// <summary>The stats of an enemy at a level, between the two parameter steps that enclose it.</summary>
public class CalcCharacterParameter
{
    /// <summary>
    /// Without <paramref name="next"/>, or with a step of the same level, the stats are those of
    /// <paramref name="current"/>; otherwise each lies on the line between the two steps, truncated.
    /// </summary>
    public CalcCharacterParameter(MasterEnemyParameterRow current, MasterEnemyParameterRow next, uint level)
    {
        Id = current.MasterEnemyId;
        Level = level;
        if (next == null || next.EnemyLevel == current.EnemyLevel)
        {
            (Hp, Attack, Defense, Sorcery, MagicResist, Luck) = (
                current.Hp,
                current.Attack,
                current.Defense,
                current.Sorcery,
                current.MagicResist,
                current.Luck
            );
            return;
        }

        float t = EnemyCurve.Ratio(current, next, level);
        Hp = StatCurve.Truncated(current.Hp, next.Hp, t);
        Attack = StatCurve.Truncated(current.Attack, next.Attack, t);
        Defense = StatCurve.Truncated(current.Defense, next.Defense, t);
        Sorcery = StatCurve.Truncated(current.Sorcery, next.Sorcery, t);
        MagicResist = StatCurve.Truncated(current.MagicResist, next.MagicResist, t);
        Luck = StatCurve.Truncated(current.Luck, next.Luck, t);
    }

    public uint Id { get; set; }

    public uint Level { get; set; }

    public uint Hp { get; set; }

    public uint Mp { get; set; }

    public uint Attack { get; set; }

    public uint Sorcery { get; set; }

    public uint Defense { get; set; }

    public uint MagicResist { get; set; }

    public uint Luck { get; set; }
}
