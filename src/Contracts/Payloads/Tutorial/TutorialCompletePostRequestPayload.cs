/// <summary>
/// Reports tutorial completion, adding no field to those of RequestPayload.
/// </summary>
public class TutorialCompletePostRequestPayload : RequestPayload
{
    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(TutorialCompletePostRequestPayload));
}
