/// <summary>
/// Adds no field, so it uses GetNameValueCollection from SuccessResponsePayload as inherited.
/// </summary>
public class GearUnFavoritePostSuccessResponsePayload : SuccessResponsePayload { }
