/// <summary>
/// Envelope for the outcome of a draw; LotterySuccessResponsePayload carries the lottery list
/// instead.
/// </summary>
public class LotteryDrawSuccessResponsePayload : SuccessResponsePayload
{
    public LotteryDrawDataStruct? data;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(LotteryDrawSuccessResponsePayload));
}
