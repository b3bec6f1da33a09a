/// <summary>
/// Answers the tutorial fetch, with player and progress inside data after the base pairs.
/// </summary>
public class TutorialSuccessResponsePayload : SuccessResponsePayload
{
    public TutorialDataStruct? data;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(TutorialSuccessResponsePayload));
}
