namespace Engine.UI;

/// <summary>Which mouse button a pointer event comes from; touches are <see cref="Left"/>.</summary>
public enum PointerButton
{
    Left,
    Right,
    Middle,
}
