public class PartyUpdateSuccessResponsePayload : SuccessResponsePayload { }
