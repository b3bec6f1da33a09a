using Corvel.BehaviourTree;
using Engine;

// What buffs add to a resolved hit: the defensive mode's running damage total and the added-damage hits.
public static partial class BattleCalculator
{
    private const string DefensiveModeTotalKey = "CumulativeValue";

    private static readonly List<BufferEffect> tmpEffectList = [];

    private static void AccumulateDefensiveMode(CombatComponent defender, float damage, bool isAbsorb)
    {
        if (isAbsorb || defender.Buffer?.GetEffect<DefensiveModeEffect>() == null)
        {
            return;
        }
        var board = defender.GetComponent<BlackboardComponent>();
        board?.SetFloat(DefensiveModeTotalKey, board.BlackBoard.GetFloatSafe(DefensiveModeTotalKey, 0f) + damage);
    }

    /// <summary>
    /// The strongest ordinary added-damage buff of the attacker, then each of its unique ones. The hit resolution looks
    /// both up for every plain hit, absorbed or not, and only then drops them for an absorbed hit: each lookup rolls
    /// the effects' chances, so skipping it on an absorbed hit would shift every roll that follows.
    /// </summary>
    private static void AddDamageFromBuffs(
        CombatComponent defender,
        DamageSource source,
        CreateImpactEventParameter param,
        Vector3 hitPos,
        PersonalSkillCheckParam checkParam,
        bool isAbsorb
    )
    {
        var buffer = source.Owner.Buffer;
        // An attacker without a buffer component holds no added-damage effects.
        if (buffer == null)
        {
            return;
        }
        var strongest = buffer.GetEffectivePercentageMaxEffect<AddDamageEffect>();
        if (strongest != null && !isAbsorb)
        {
            AddDamage(defender, source, param, hitPos, checkParam, strongest.EffectiveValue);
        }
        buffer.GetEffectivePercentageMaxEffectUnique<AddDamageEffect>(defender.Basic, checkParam, tmpEffectList);
        foreach (var effect in tmpEffectList)
        {
            if (isAbsorb)
                continue;
            AddDamage(defender, source, param, hitPos, checkParam, effect.EffectiveValue);
        }
    }
}
