/*
 * Finds how much an attacker's killer buffs gain against the tribes of a defender. A table indexed
 * by the tribe's numeric value leads to the buff lookup for the matching effect class.
 * GetTribeKillerRate sums those lookups into a damage factor, and GetTribeKillerTribes walks the
 * same tribes again to name the ones that contributed, for the damage number.
 */
using Nemor;

// Tribe killers: one effect class per tribe, in the tribes' value order.
public static partial class BattleCalculator
{
    /// <summary>
    /// One lookup with its effect class already fixed; it returns the bonus to add, not a full
    /// factor.
    /// </summary>
    private delegate float TribeFold(CombatComponent attacker, BasicCharacter target, PersonalSkillCheckParam check);

    /// <summary>
    /// The generic lookup needs its effect class at compile time while the tribe is known only at
    /// run time, so each entry binds one class. The position is the key: entries run from 0 to 30
    /// and must stay in step with the values of Tribe. Inserting or moving one makes all the tribes
    /// between the old and new places use the wrong buff.
    /// </summary>
    private static readonly TribeFold[] TribeKillerFolds =
    [
        (c, t, k) => c.GetBufferTribeKillerRate<TribeKillerNoneEffect>(t, k),
        (c, t, k) => c.GetBufferTribeKillerRate<TribeKillerMaleEffect>(t, k),
        (c, t, k) => c.GetBufferTribeKillerRate<TribeKillerFemaleEffect>(t, k),
        (c, t, k) => c.GetBufferTribeKillerRate<TribeKillerDragonEffect>(t, k),
        (c, t, k) => c.GetBufferTribeKillerRate<TribeKillerGuardianEffect>(t, k),
        (c, t, k) => c.GetBufferTribeKillerRate<TribeKillerDisasterEffect>(t, k),
        (c, t, k) => c.GetBufferTribeKillerRate<TribeKillerAsmodianEffect>(t, k),
        (c, t, k) => c.GetBufferTribeKillerRate<TribeKillerGolemEffect>(t, k),
        (c, t, k) => c.GetBufferTribeKillerRate<TribeKillerMachineEffect>(t, k),
        (c, t, k) => c.GetBufferTribeKillerRate<TribeKillerNanomachineEffect>(t, k),
        (c, t, k) => c.GetBufferTribeKillerRate<TribeKillerEnchantEffect>(t, k),
        (c, t, k) => c.GetBufferTribeKillerRate<TribeKillerHumanEffect>(t, k),
        (c, t, k) => c.GetBufferTribeKillerRate<TribeKillerGobEffect>(t, k),
        (c, t, k) => c.GetBufferTribeKillerRate<TribeKillerDemihumanEffect>(t, k),
        (c, t, k) => c.GetBufferTribeKillerRate<TribeKillerSylvanEffect>(t, k),
        (c, t, k) => c.GetBufferTribeKillerRate<TribeKillerUndeadEffect>(t, k),
        (c, t, k) => c.GetBufferTribeKillerRate<TribeKillerAnimalEffect>(t, k),
        (c, t, k) => c.GetBufferTribeKillerRate<TribeKillerBirdEffect>(t, k),
        (c, t, k) => c.GetBufferTribeKillerRate<TribeKillerReptileEffect>(t, k),
        (c, t, k) => c.GetBufferTribeKillerRate<TribeKillerAmamphibiaEffect>(t, k),
        (c, t, k) => c.GetBufferTribeKillerRate<TribeKillerArthropodEffect>(t, k),
        (c, t, k) => c.GetBufferTribeKillerRate<TribeKillerMolluscEffect>(t, k),
        (c, t, k) => c.GetBufferTribeKillerRate<TribeKillerPlantEffect>(t, k),
        (c, t, k) => c.GetBufferTribeKillerRate<TribeKillerFairyEffect>(t, k),
        (c, t, k) => c.GetBufferTribeKillerRate<TribeKillerDemonEffect>(t, k),
        (c, t, k) => c.GetBufferTribeKillerRate<TribeKillerDemigodEffect>(t, k),
        (c, t, k) => c.GetBufferTribeKillerRate<TribeKillerChaosEffect>(t, k),
        (c, t, k) => c.GetBufferTribeKillerRate<TribeKillerTranscendEffect>(t, k),
        (c, t, k) => c.GetBufferTribeKillerRate<TribeKillerDeferentworldEffect>(t, k),
        (c, t, k) => c.GetBufferTribeKillerRate<TribeKillerNightbornEffect>(t, k),
        (c, t, k) => c.GetBufferTribeKillerRate<TribeKillerHomunculusEffect>(t, k),
    ];

    /// <summary>1 plus the attacker's killer buff of every defender tribe; a repeated tribe counts again.</summary>
    public static float GetTribeKillerRate(
        CombatComponent attacker,
        CombatComponent defender,
        PersonalSkillCheckParam check
    )
    {
        // Bonuses add up: 0.2 for one tribe and 0.1 for another give 1.3, and a tribe listed twice
        // at 0.2 gives 1.4.
        var rate = 1f;
        foreach (var tribe in defender.GetTribeList())
        {
            // The unsigned comparison checks both ends at once, since a negative value turns into
            // a huge one. A tribe without an entry adds nothing.
            if ((uint)tribe < (uint)TribeKillerFolds.Length)
            {
                rate += TribeKillerFolds[(int)tribe](attacker, defender.Basic, check);
            }
        }
        return rate;
    }

    /// <summary>The defender's tribes that the attacker has a killer buff for, in the same walk.</summary>
    public static List<Tribe> GetTribeKillerTribes(
        CombatComponent attacker,
        CombatComponent defender,
        PersonalSkillCheckParam check
    )
    {
        var tribes = new List<Tribe>();
        foreach (var tribe in defender.GetTribeList())
        {
            // The range test must come first, as it protects the index. Unlike the ailment list, a
            // tribe is named only if its bonus is above zero, and a repeated tribe is named again.
            if (
                (uint)tribe < (uint)TribeKillerFolds.Length
                && TribeKillerFolds[(int)tribe](attacker, defender.Basic, check) > 0f
            )
            {
                tribes.Add(tribe);
            }
        }
        return tribes;
    }
}
