/// <summary>
/// Reports progress on one tutorial by master id, and whether it was skipped.
/// </summary>
public class TutorialUpdateRequestPayload : RequestPayload
{
    public uint master_tutorial_id;
    public bool is_skip;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(TutorialUpdateRequestPayload));
}
