/// <summary>
/// Acknowledges a tutorial update, adding nothing to the base success response.
/// </summary>
public class TutorialUpdateSuccessResponsePayload : SuccessResponsePayload { }
