/// <summary>
/// Outcome of a profile edit: the player record and the ids of completed missions.
/// </summary>
public class PlayerEditPostDataStruct : IPayload
{
    public PlayerStruct? player;
    public uint[]? complete_master_mission_ids;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(PlayerEditPostDataStruct));
}
