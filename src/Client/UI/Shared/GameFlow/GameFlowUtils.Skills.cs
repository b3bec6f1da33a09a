/*
 * Reads character data from the loaded master tables: the limit-break item, the skill in force, an
 * event's name and the event-point bonus. GetCharacterPersonalSkill first asks
 * GetCharacterSpAttackSkill, which tests events with IsCharacterEvent, and falls back to the
 * character's own skill. Nothing is kept between calls, so the tables must be loaded beforehand.
 * The item and skill lookups log an unloaded table and return null, while the name and bonus
 * lookups quietly give an empty string or 0.
 */
using System.Globalization;
using Engine;
using Nemor;

/// <summary>A character's limit-break item, its personal and event skills, event names and event-point bonus.</summary>
public static partial class GameFlowUtils
{
    /// <summary>
    /// Goes from character group and rarity to a limit-break group row, then from that row's id to
    /// the item. Null means an unloaded table or a missing row, both logged, so callers must check
    /// the result.
    /// </summary>
    public static MasterItemRow GetCharacterLimitBreakItem(uint groupId, uint rarityId)
    {
        var items = MasterItemExtension.GetLoader().asset;
        if (items == null)
        {
            Log.Error("MasterItemが読み込まれていません");
            return null;
        }
        var groups = MasterCharacterLimitBreakGroupExtension.GetLoader().asset;
        if (groups == null)
        {
            Log.Error("MasterCharacterLimitBreakGroupが読み込まれていません");
            return null;
        }
        var group = groups.FindByMasterCharacterGroupIdAndRarity(groupId, rarityId);
        if (group == null)
        {
            Log.Error(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "masterCharacterLimiBreakGroupRow not found, group = {0} , rarity = {1}",
                    groupId,
                    rarityId
                )
            );
            return null;
        }
        var item = items.GetLimitBreakItemMasterRow(group.Id);
        if (item == null)
            Log.Error(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "[Character/id]character:{0} limit break item was not found",
                    group.Id
                )
            );
        return item;
    }

    /// <summary>The event skill while one of the character's events is open, else its own personal skill.</summary>
    public static MasterPersonalSkillRow GetCharacterPersonalSkill(
        MasterCharacterRow character,
        DateTime time,
        uint masterEventId = 0
    )
    {
        var skills = PersonalSkillExtension.GetLoader().asset;
        if (skills == null)
        {
            Log.Error("MasterPersonalSkillが読み込まれていません");
            return null;
        }
        // The fallback covers any null from the event lookup, so a character still gets its own
        // skill when the event table is not loaded.
        return GetCharacterSpAttackSkill(character, time, masterEventId)
            ?? skills.Find(character.MasterPersonalSkillId);
    }

    /// <summary>
    /// Gives the overwrite skill if some event passes all three tests below, else null. A target id
    /// of 0 admits any event, while 12 admits only event 12.
    /// </summary>
    public static MasterPersonalSkillRow GetCharacterSpAttackSkill(
        MasterCharacterRow character,
        DateTime time,
        uint targetMasterEventId = 0
    )
    {
        var skills = PersonalSkillExtension.GetLoader().asset;
        if (skills == null)
        {
            Log.Error("MasterPersonalSkillが読み込まれていません");
            return null;
        }
        var events = MasterEventExtension.GetLoader().asset;
        if (events == null)
        {
            Log.Error("masterEventが読み込まれていません");
            return null;
        }
        // Only the existence of a match counts: the skill id comes from the character row, so it
        // is the same whichever event was found.
        var qualifies =
            events.Find(e =>
                (targetMasterEventId == 0 || targetMasterEventId == e.Id)
                && IsCharacterEvent(character, e)
                && MasterEventExtension.IsOpenForCharacterPersonalSkill(e.Id, time)
            ) != null;
        return qualifies ? skills.Find(character.OverwriteMasterPersonalSkillId) : null;
    }

    /// <summary>
    /// An id of 0, an unloaded table, an unknown id or a row without a name gives an empty string,
    /// never null.
    /// </summary>
    public static string GetEventName(uint masterEventId)
    {
        if (masterEventId == 0)
            return "";
        var row = MasterEventExtension.GetLoader().asset?.Find(e => e.Id == masterEventId);
        return row?.Name ?? "";
    }

    /// <summary>The summed event-point multipliers of the weapons and gear the character wears.</summary>
    public static uint CalcTotalEventPointMagnification(GameData.Character character, uint masterEventId)
    {
        var table = MasterEventPointMagnificationExtension.GetLoader().asset;
        if (character == null || masterEventId == 0 || table == null)
            return 0;
        uint total = 0;
        // Each worn entry adds its own multiplier and one without a row for this event adds 0, so
        // weapons with 20 and 30 and a gear with no row give 50.
        foreach (var vek in character.GetVEKStructs())
            total += table.Find(masterEventId, EventPointMagnificationType.VEK, vek.master_vek_id)?.Magnification ?? 0;
        foreach (var gear in character.GetGearStructs())
            total += table.Find(masterEventId, EventPointMagnificationType.GEAR, gear.master_gear_id)?.Magnification
                ?? 0;
        return total;
    }

    private static bool IsCharacterEvent(MasterCharacterRow character, MasterEventRow row)
    {
        // INVALID in the character row names no event type, so it never matches, whatever the event row holds.
        if (row.Type != EventType.INVALID && (row.Type == character.EventType1 || row.Type == character.EventType2))
            return true;
        // An event whose type is INVALID can still match here, by its id.
        for (var i = 0; i < character.MasterEventIdLength; i++)
        {
            if (character.GetMasterEventId(i) == row.Id)
                return true;
        }
        return false;
    }
}
