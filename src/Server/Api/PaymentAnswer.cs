namespace Server.Api;

/// <summary>A success answer of the payment service: its data is one of the payment records the library reads.</summary>
sealed class PaymentAnswer(object data) : SuccessResponsePayload
{
    public object data = data;
}
