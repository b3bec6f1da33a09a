using System.Collections.Generic;
using System.Linq;
using Engine;
using Party = Nemor.ViewModel.Party;
using PartyMember = Nemor.ViewModel.PartyMember;
using ViewAttributes = Nemor.ViewModel.ViewModel.AttributesType;
using ViewGender = Nemor.ViewModel.Character.Gender;
using ViewVekType = Nemor.ViewModel.ViewModel.VekType;

namespace Nemor;

/// <summary>
/// Whether a party may start a quest: each of the quest's condition rows names a member count, a gender, a level, a
/// character, a weapon attribute or type, a player rank, an item, a title, an emblem or a character group, with a way
/// of comparing. A row whose comparison its test does not know lets the party go.
/// </summary>
public partial class QuestPartyTopState
{
    /// <summary>The numbers of the rows the party does not meet, in row order.</summary>
    public static List<uint> GetCannotSortieReasonNumbers(MasterQuestConditionRow[] conditions, Party party)
    {
        var reasons = new List<uint>();
        foreach (var condition in conditions ?? [])
            if (condition != null && !IsConditionCleared(condition, party))
                reasons.Add(condition.Number);
        return reasons;
    }

    public static bool CanSortie(MasterQuestConditionRow[] conditions, Party party) =>
        GetCannotSortieReasonNumbers(conditions, party).Count == 0;

    public static bool IsConditionCleared(MasterQuestConditionRow condition, Party party) =>
        condition.Type switch
        {
            QuestConditionType.MAXIMUM_CHARACTER_COUNT => IsConditionClearedMaxmumCharacterCount(condition, party),
            QuestConditionType.GENDER => IsConditionClearedGender(condition, party),
            QuestConditionType.CHARACTER_LV => IsConditionClearedCharacterLevel(condition, party),
            QuestConditionType.CHARACTER => IsConditionClearedCharacter(condition, party),
            QuestConditionType.VEK_ATTRIBUTES => IsConditionClearedVEKAttributes(condition, party),
            QuestConditionType.VEK_TYPE => IsConditionClearedVEKType(condition, party),
            QuestConditionType.PLAYER_RANK => IsConditionClearedPlayerRank(condition),
            QuestConditionType.ITEM => IsConditionClearedItem(condition),
            QuestConditionType.TITLE => IsConditionClearedTitle(condition),
            QuestConditionType.EMBLEM => IsConditionClearedEmblem(condition),
            QuestConditionType.CHARACTER_GROUP => IsConditionClearedCharacterGroup(condition, party),
            _ => Unsupported(condition),
        };

    private static bool Unsupported(MasterQuestConditionRow condition)
    {
        Log.Warning(string.Format("not supported quest condition type : {0}", condition.Type));
        return true;
    }

    // The members are the slots that hold a character.
    private static List<PartyMember> Members(Party party) =>
        party.partyMembers.Where(member => member.character.id != 0).ToList();

    public static bool IsConditionClearedMaxmumCharacterCount(MasterQuestConditionRow condition, Party party)
    {
        var count = Members(party).Count;
        return condition.CompareType switch
        {
            CompareType.EQUAL => count == condition.Value,
            CompareType.LESS_THAN_OR_EQUAL => count <= condition.Value,
            _ => true,
        };
    }

    public static bool IsConditionClearedGender(MasterQuestConditionRow condition, Party party) =>
        condition.CompareType != CompareType.EQUAL
        || Members(party).All(member => (uint)ConvertToGender(member.character.gender) == condition.Value);

    public static bool IsConditionClearedCharacterLevel(MasterQuestConditionRow condition, Party party) =>
        condition.CompareType != CompareType.MORE_THAN_OR_EQUAL
        || Members(party).All(member => member.character.level >= condition.Value);

    public static bool IsConditionClearedCharacter(MasterQuestConditionRow condition, Party party)
    {
        // The id is taken through the character table: with no table, or no row of that id, the row is not tested and
        // lets the party go, as the sortie screen's own rules have it.
        var row = MasterCharacterExtension.GetLoader().asset?.Find(condition.Value);
        if (row == null)
            return true;
        var members = Members(party);
        return condition.CompareType switch
        {
            CompareType.EQUAL => members.All(member => member.character.masterId == row.Id),
            CompareType.INCLUDE => members.Any(member => member.character.masterId == row.Id),
            _ => true,
        };
    }

    // The sortie screen's own rules test every entry of a member's weapon list, an empty slot's as well: it has no
    // attribute or type and fails the row.
    public static bool IsConditionClearedVEKAttributes(MasterQuestConditionRow condition, Party party) =>
        condition.CompareType != CompareType.EQUAL
        || Members(party)
            .All(member => member.veks.All(vek => (uint)ConvertToAttributes(vek.attributesType) == condition.Value));

    public static bool IsConditionClearedVEKType(MasterQuestConditionRow condition, Party party) =>
        condition.CompareType != CompareType.EQUAL
        || Members(party).All(member => member.veks.All(vek => (uint)ConvertToVEKType(vek.vekType) == condition.Value));

    public static bool IsConditionClearedPlayerRank(MasterQuestConditionRow condition)
    {
        var rank = GameData.instance?.player?.rank ?? 0;
        return condition.CompareType switch
        {
            CompareType.MORE_THAN_OR_EQUAL => rank >= condition.Value,
            CompareType.LESS_THAN_OR_EQUAL => rank <= condition.Value,
            _ => true,
        };
    }

    public static bool IsConditionClearedItem(MasterQuestConditionRow condition)
    {
        var owned = GameDataUtils.GetItemDataByMasterItemId(condition.Value)?.server.amount ?? 0;
        return owned >= condition.Amount;
    }

    public static bool IsConditionClearedTitle(MasterQuestConditionRow condition) =>
        condition.CompareType != CompareType.EQUAL || GameData.instance?.player?.master_title_id == condition.Value;

    public static bool IsConditionClearedEmblem(MasterQuestConditionRow condition) =>
        condition.CompareType != CompareType.EQUAL || GameData.instance?.player?.master_emblem_id == condition.Value;

    public static bool IsConditionClearedCharacterGroup(MasterQuestConditionRow condition, Party party)
    {
        // The sortie screen's own rules hold here as for a character condition: without the character table the row
        // lets the party go, and a member whose character has no row is left out of the group test.
        var table = MasterCharacterExtension.GetLoader().asset;
        if (table == null)
            return true;
        var groups = Members(party)
            .Select(member => table.Find(member.character.masterId))
            .Where(row => row != null)
            .Select(row => row.MasterCharacterGroupId)
            .ToList();
        return condition.CompareType switch
        {
            CompareType.EQUAL => groups.All(group => group == condition.Value),
            CompareType.INCLUDE => groups.Any(group => group == condition.Value),
            _ => true,
        };
    }

    public static Gender ConvertToGender(ViewGender gender) =>
        gender switch
        {
            ViewGender.MALE => Gender.MALE,
            ViewGender.FEMALE => Gender.FEMALE,
            _ => Gender.INVALID,
        };

    // The view's attributes number their master counterparts one to one.
    public static Attributes ConvertToAttributes(ViewAttributes attributes) =>
        attributes is >= ViewAttributes.INVALID and <= ViewAttributes.DARK ? (Attributes)(uint)attributes : 0;

    // The view's weapon types number their master counterparts one to one, but for ALL, which has none.
    public static VEKType ConvertToVEKType(ViewVekType type) =>
        type is >= ViewVekType.INVALID and <= ViewVekType.BODY ? (VEKType)(uint)type : VEKType.INVALID;
}
