/// <summary>
/// Returns test values directly on the response, without a data record.
/// </summary>
public class RequestTestResponsePayload : SuccessResponsePayload
{
    public int int_value;
    public float float_value;
    public string? string_value;
}
