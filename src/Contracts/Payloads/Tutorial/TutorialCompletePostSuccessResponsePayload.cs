/// <summary>
/// Answers TutorialCompletePostRequestPayload; the data record has no fields, so only its presence
/// tells anything.
/// </summary>
public class TutorialCompletePostSuccessResponsePayload : SuccessResponsePayload
{
    public TutorialCompletePostDataStruct? data;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(TutorialCompletePostSuccessResponsePayload));
}
