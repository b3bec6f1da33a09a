namespace Engine;

/// <summary>One logged message; <see cref="exception"/> is set for logged exceptions, <see cref="context"/> when an object was named.</summary>
public sealed record LogMessage(LogLevel level, string text, Exception? exception, EngineObject? context);
