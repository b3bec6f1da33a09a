/// <summary>The error record of a store operation: why the answer could not be applied.</summary>
public sealed class GameDataException(string message) : Exception(message);
