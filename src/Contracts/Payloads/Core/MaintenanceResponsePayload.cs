/// <summary>
/// The maintenance window, read from the maintenance address without signature check. Only the three own members are
/// read; the inherited code and server time mean nothing here.
/// </summary>
public class MaintenanceResponsePayload : SuccessResponsePayload
{
    /// <summary>Start of the window, a date-time text; must be present.</summary>
    public string? opened_at;

    /// <summary>End of the window; empty for a window without an announced end.</summary>
    public string? closed_at;

    /// <summary>The notice shown below the times.</summary>
    public string? message;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(MaintenanceResponsePayload));
}
