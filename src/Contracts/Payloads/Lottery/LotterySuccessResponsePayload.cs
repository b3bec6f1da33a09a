/// <summary>
/// Envelope for lottery ids and prices; a draw answers with LotteryDrawSuccessResponsePayload.
/// </summary>
public class LotterySuccessResponsePayload : SuccessResponsePayload
{
    public LotteryDataStruct? data;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(LotterySuccessResponsePayload));
}
