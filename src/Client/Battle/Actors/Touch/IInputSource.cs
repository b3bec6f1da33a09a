using Engine;

/// <summary>Where the gesture machine reads presses: the touch screen or the pointer and its buttons.</summary>
public interface IInputSource
{
    bool IsPressed();

    Vector3 CurrentPosition();

    /// <summary>Fingers down, or pointer buttons held.</summary>
    int Count();

    /// <summary>Whether the primary pointer button was released in this frame.</summary>
    bool OnButtonUp();

    void Destroy();
}
