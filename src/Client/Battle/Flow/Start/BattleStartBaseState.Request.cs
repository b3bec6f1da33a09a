namespace Nemor;

public abstract partial class BattleStartBaseState<P>
{
    /// <summary>
    /// The quest start record: the powers of the player's own members of the party, in the order the store holds its
    /// slots (members not owned are skipped).
    /// </summary>
    public static QuestStartRequestPayload CreateQuestStartRequest(P parameter, ulong supporterPlayerId)
    {
        var data = GameData.instance;
        var powers = new List<uint>();
        foreach (var slot in GameDataUtils.GetPartyMembers(parameter.partyId))
        {
            if (data.characters.TryGetValue(slot.character_id, out var character))
                powers.Add((uint)GameDataUtils.GetCharacterTotalPower(character));
        }
        uint supporterPower = 0;
        if (data.supporterCharacters.TryGetValue(supporterPlayerId, out var supporters))
        {
            foreach (var supporter in supporters)
                supporterPower = (uint)GameDataUtils.GetCharacterTotalPower(supporter);
        }
        return new QuestStartRequestPayload
        {
            master_quest_id = parameter.questId,
            level = parameter.level,
            party_id = parameter.partyId,
            supporter_player_id = supporterPlayerId,
            boosts = parameter.boost,
            character1 = PowerAt(powers, 0),
            character2 = PowerAt(powers, 1),
            character3 = PowerAt(powers, 2),
            supporter_character = supporterPower,
        };
    }

    /// <summary>The battle of the game machine's own starts: this quest, level, supporter, party, story skip and
    /// boosts on the stage the quest start gave, outside any event.</summary>
    public BattleStateParameter CreateBattleStateParameter(GameStateMachineParameter parent, QuestType questType) =>
        new(
            parent,
            parameter.questId,
            parameter.level,
            0,
            EventType.INVALID,
            0,
            questType,
            parameter.supporterId,
            parameter.partyId,
            parameter.storySkip,
            parameter.boost,
            QuestStartResponse.stage
        );

    private static uint PowerAt(List<uint> powers, int index) => index < powers.Count ? powers[index] : 0;
}
