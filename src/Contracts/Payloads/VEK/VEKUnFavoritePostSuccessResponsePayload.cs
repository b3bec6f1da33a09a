/// <summary>
/// Acknowledges removing a favorite, adding nothing to the base success response.
/// </summary>
public class VEKUnFavoritePostSuccessResponsePayload : SuccessResponsePayload { }
