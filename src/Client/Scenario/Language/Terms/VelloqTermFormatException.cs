namespace Velloq;

/// <summary>A compiled document that cannot be read: bad version, unknown tag, truncated or oversized.</summary>
public sealed class VelloqTermFormatException(string message) : Exception(message);
