/// <summary>The authorisation payload of the payment library.</summary>
public sealed class PaymentPayload
{
    public string client_version = "";
}
