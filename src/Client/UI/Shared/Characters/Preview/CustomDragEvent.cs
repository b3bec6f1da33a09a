using Engine;
using Engine.UI;

/// <summary>A drag step of the character preview, with its pointer data.</summary>
[System.Serializable]
public class CustomDragEvent : EngineEvent<PointerEvent> { }
