using Server.Master;

namespace Server.Quests;

/// <summary>
/// Judges a quest mission against a cleared battle's report. A mission whose comparison is not given compares the
/// natural way for its type: at most the value for deaths, ailments, damage taken and time, at least the value for the
/// rest. Heal counts and treasure states are not in the report, so such missions are never achieved here.
/// </summary>
static class MissionJudge
{
    public static bool Achieved(
        Row mission,
        QuestEndRequestPayload report,
        int clearRank,
        PartyFacts party,
        bool others
    )
    {
        var value = mission.Int("value");
        var partySize = party.masterCharacterIds.Count;
        return mission.Text("type") switch
        {
            "COMPLETE_MISSION" => others,
            "CLEAR_RANK" => Compare(mission, clearRank, value, atMost: false),
            "DEAD_COUNT" => Compare(mission, report.dead_count, value, atMost: true),
            "SUPPORTER_DEAD_COUNT" => Compare(mission, report.supporter_dead_count, value, atMost: true),
            "STATUS_AILMENT_COUNT" => Compare(mission, report.status_ailments_count, value, atMost: true),
            "TIME" => Compare(mission, report.time, value, atMost: true),
            "COMBO_COUNT" => Compare(mission, report.max_combo_count, value, atMost: false),
            "CHARACTER_COUNT" => Compare(mission, partySize, value, atMost: true),
            "CHARGE_COUNTER_COUNT" => Compare(mission, report.charge_counter_count, value, atMost: false),
            "VEK_SKILL_COUNT" => Compare(mission, (report.skills ?? []).Sum(skill => skill.count), value, false),
            "FORCE_ABILITY_COUNT" => Compare(
                mission,
                (report.force_abilities ?? []).Sum(ability => ability.count),
                value,
                atMost: false
            ),
            "DEFEATING_BOSS_USING_SKILL" => report.is_defeating_boss_using_skill != 0,
            "ALL_ENEMY_HP" => (report.stage?.enemies ?? []).All(enemy => enemy.hp <= 0),
            "CHARACTER" => party.masterCharacterIds.Contains(mission.UInt("value")),
            "CHARACTER_GENDER" => partySize > 0 && party.genders.All(gender => gender == GenderName(value)),
            "VEK_ATTRIBUTES" => party.weaponAttributes.Count > 0
                && party.weaponAttributes.All(attribute => attribute == AttributeName(value)),
            "ALL_CHARACTER_DAMAGE" => Compare(
                mission,
                (report.characters ?? []).Sum(character => character.taken_damage),
                value,
                atMost: true
            ),
            "DAMAGE_GIMMICK_COUNT" => Compare(
                mission,
                (report.stage?.gimmicks ?? []).Sum(gimmick => gimmick.count),
                value,
                atMost: false
            ),
            _ => false,
        };
    }

    // Genders are stored by name in the character table and by number in a mission's value.
    static string GenderName(int value) =>
        value switch
        {
            1 => "MALE",
            2 => "FEMALE",
            3 => "OTHER",
            _ => "",
        };

    static readonly string[] Attributes = ["INVALID", "NONE", "FIRE", "WATER", "EARTH", "WIND", "LIGHT", "DARKNESS"];

    static string AttributeName(int value) => value >= 0 && value < Attributes.Length ? Attributes[value] : "";

    static bool Compare(Row mission, int actual, int value, bool atMost) =>
        mission.Text("compare_type") switch
        {
            "EQUAL" => actual == value,
            "MORE_THAN_OR_EQUAL" => actual >= value,
            "LESS_THAN_OR_EQUAL" => actual <= value,
            _ => atMost ? actual <= value : actual >= value,
        };
}
