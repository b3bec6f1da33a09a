using Engine;

/// <summary>An event that passes a drag amount to its listeners.</summary>
public class CustomEngineDragEvent : EngineEvent<Vector2> { }
