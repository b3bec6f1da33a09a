/*
 * Collects the talk rows whose character group id and character id both match, by handing one
 * combined test to the predicate FindAll.
 */
using Nemor;

public static partial class MasterSupporterTalkExtension
{
    public static List<MasterSupporterTalkRow> FindAll(
        this MasterSupporterTalk instance,
        uint masterCharacterGroupId,
        uint masterCharacterId
    ) =>
        instance.FindAll(row =>
            row.MasterCharacterGroupId == masterCharacterGroupId && row.CharacterId == masterCharacterId
        );
}
