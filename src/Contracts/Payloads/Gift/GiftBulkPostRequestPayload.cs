/// <summary>
/// Adds nothing to RequestPayload, so a bulk receive names no gift ids, unlike
/// GiftPostRequestPayload.
/// </summary>
public class GiftBulkPostRequestPayload : RequestPayload { }
