namespace Server.Tests.Support;

/// <summary>A request as it went on the wire, so a test can send exactly the same bytes again.</summary>
sealed record SentRequest(HttpMethod Method, string Route, byte[]? Body, IReadOnlyDictionary<string, string> Headers);
