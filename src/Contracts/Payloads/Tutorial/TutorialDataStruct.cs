/// <summary>
/// Joins the player record with tutorial progress, for TutorialSuccessResponsePayload.
/// </summary>
public class TutorialDataStruct : IPayload
{
    public PlayerStruct? player;
    public TutorialStruct? tutorial;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(TutorialDataStruct));
}
