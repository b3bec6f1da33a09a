/// <summary>
/// Returns the player, party characters and completed mission ids after a quest scene ends.
/// </summary>
public class QuestSceneEndDataStruct : IPayload
{
    public uint[]? complete_master_mission_ids;
    public PlayerStruct? player;
    public CharacterPartyInStruct[]? character_data;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(QuestSceneEndDataStruct));
}
