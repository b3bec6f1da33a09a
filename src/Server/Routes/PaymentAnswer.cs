using System.Text.Json.Nodes;

namespace Server.Routes;

/// <summary>A success answer of the payment service: its data is the JSON the payment library reads.</summary>
sealed class PaymentAnswer(JsonObject data) : SuccessResponsePayload
{
    public JsonObject data = data;
}
