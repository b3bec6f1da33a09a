/*
 * Gives each party member the skills of its gears and then its character's own, all through
 * PersonalSkillBuilder with the tables held by the environment. A skill id of 0 means no skill,
 * for gears and characters alike. A gear without a row is logged and skipped, so the member's
 * other skills are still attached.
 */
using System.Globalization;
using Engine;

namespace Corvel.StageBuilder;

/// <summary>Attaches the personal skills of each party member's gears and character as permanent buffs.</summary>
public class SetupPlayerPersonalSkillOperator : TaskOperator
{
    private const string NoGear = "ギアが見つかりません：ID {0}";

    public override void Enter(Environment env)
    {
        foreach (var entry in env.Players)
        {
            foreach (var gear in entry.GearInfo.Values)
            {
                var row = env.GearMaster.Find(gear.master_gear_id);
                if (row == null)
                {
                    Log.Error(string.Format(CultureInfo.InvariantCulture, NoGear, gear.master_gear_id));
                    continue;
                }
                // A gear's skill is raised by that gear's additional level, while the character's
                // skill below takes the character's plus value.
                if (row.MasterPersonalSkillId != 0)
                    SetupPersonalSkill(env, entry.Player, row.MasterPersonalSkillId, (int)gear.additional_skill_level);
            }
            var id = CharacterSkillId(env, entry.CharacterMaster);
            if (id != 0)
                SetupPersonalSkill(env, entry.Player, id, (int)entry.CharacterInfo.plus);
        }
    }

    public static void SetupPersonalSkill(
        Environment env,
        Player player,
        uint masterPersonalSkillId,
        int additionalLevel
    ) =>
        PersonalSkillBuilder.Build(
            player,
            masterPersonalSkillId,
            additionalLevel,
            new PersonalSkillBuilder.Tables(
                env.PersonalSkillMaster,
                env.BuffMaster,
                env.PersonalSkillExecuteConditionMaster,
                env.PersonalSkillTargetConditionMaster,
                env.PersonalSkillAddLevelMaster
            )
        );

    // An event battle may give the character another personal skill.
    private static uint CharacterSkillId(Environment env, Nemor.MasterCharacterRow row)
    {
        // Three tests are joined by or, so one match is enough: the row's event ids against the
        // battle's, and each of its two event types against the battle's type.
        var byEvent = false;
        // The first id decides whether the list is read at all. With ids 5 and 7 in the row, event
        // 7 matches; with 0 and 7 it does not. A battle with event id 0 skips the test.
        if (row.MasterEventIdLength > 0 && row.GetMasterEventId(0) != 0 && env.EventId != 0)
            for (var i = 0; i < row.MasterEventIdLength; i++)
                byEvent |= row.GetMasterEventId(i) == env.EventId;
        // INVALID is ruled out first, or an unset type in the row would match a battle whose own
        // type is INVALID.
        byEvent |= row.EventType1 != Nemor.EventType.INVALID && row.EventType1 == env.EventType;
        byEvent |= row.EventType2 != Nemor.EventType.INVALID && row.EventType2 == env.EventType;
        // The event skill replaces the usual one rather than adding to it; if it is 0, the caller
        // attaches no character skill.
        return byEvent ? row.OverwriteMasterPersonalSkillId : row.MasterPersonalSkillId;
    }
}
