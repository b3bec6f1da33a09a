/// <summary>
/// Sends plain test values and inherits GetNameValueCollection from RequestPayload unchanged.
/// </summary>
public class RequestTestRequestPayload : RequestPayload
{
    public int code;
    public int server_time;
    public string? message;
    public int int_value;
    public float float_value;
    public string? string_value;
}
