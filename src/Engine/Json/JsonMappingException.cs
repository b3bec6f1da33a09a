namespace Engine.Json;

/// <summary>A JSON value does not fit the field it maps to; the whole body counts as bad.</summary>
internal sealed class JsonMappingException(string message) : Exception(message);
