public class PartyCurrentSuccessResponsePayload : SuccessResponsePayload { }
