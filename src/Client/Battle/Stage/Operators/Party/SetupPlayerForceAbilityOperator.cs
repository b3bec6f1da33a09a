/*
 * Derives each party member's force ability level from its limit break count, finds the row for
 * that character and level, and registers an ability built from it. A member without the component
 * is passed over, and a missing row is logged while the other members go on. The player objects
 * must exist by then, since the buffs are created against the player's Combat.
 */
using System.Globalization;
using Engine;

namespace Corvel.StageBuilder;

/// <summary>Builds each party member's force ability from the force ability table.</summary>
public class SetupPlayerForceAbilityOperator : TaskOperator
{
    /// <summary>
    /// Only handed on to the ability; which levels can be found is decided by the table lookup.
    /// </summary>
    private const int LevelMax = 4;
    private const string NoForceAbility =
        "フォースアビリティがセットアップできません: master_character_id {0}, force_ability_level {1}";

    public override void Enter(Environment env)
    {
        foreach (var entry in env.Players)
        {
            var p = entry.Player;
            var component = p.GetComponent<ForceAbilityComponent>();
            if (component == null)
                continue;
            var character = entry.CharacterInfo;
            // The level is one above the break count: a count of 0 looks up level 1, a count of 3
            // level 4. SetupPlayerOperator uses the same sum to find the cut-in's name, so the two
            // must change together.
            var level = (uint)character.limit_break_count + 1;
            var fa = env.ForceAbilityMaster.FindLevel(character.master_character_id, level);
            if (fa == null)
            {
                Log.Error(
                    string.Format(CultureInfo.InvariantCulture, NoForceAbility, character.master_character_id, level)
                );
                continue;
            }
            component.Register(
                new ForceAbility
                {
                    mBufList = SkillOptionExtension
                        .CreateSkillBuffMaster(env.BuffMaster, fa.MasterSkillOptionId, p.Combat)
                        .Buffs,
                    mMasterCharacterId = fa.MasterCharacterId,
                    mType = ForceAbility.EType.TimeLimit,
                    mLevelMax = LevelMax,
                    mPointMax = fa.MaxPoint,
                    FinestArtsID = fa.FinestArtsName,
                    FinestArtsLevel = (int)level,
                }
            );
        }
    }
}
