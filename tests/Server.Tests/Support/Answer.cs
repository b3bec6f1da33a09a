using System.Text.Json;

namespace Server.Tests.Support;

/// <summary>An answer of the server: its body, read as JSON, and the request that got it.</summary>
sealed record Answer(byte[] Body, SentRequest Request)
{
    public JsonElement Json => JsonDocument.Parse(Body).RootElement;

    public int Code => Json.GetProperty("code").GetInt32();

    public JsonElement Data => Json.GetProperty("data");
}
