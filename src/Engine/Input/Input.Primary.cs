namespace Engine;

public static partial class Input
{
    /// <summary>
    /// True in the frames that see the primary pointer go down: the left mouse button, or a finger touching down.
    /// The window reports touches apart from the mouse, so a tap on a touch screen sets no mouse button.
    /// </summary>
    public static bool primaryPointerDown => GetMouseButtonDown(0) || TouchIn(TouchPhase.Began, out _);

    /// <summary>True in the frames that see the primary pointer released: the left mouse button, or a finger lifted.</summary>
    public static bool primaryPointerUp => GetMouseButtonUp(0) || TouchIn(TouchPhase.Ended, out _);

    /// <summary>True while the primary pointer is held: the left mouse button, or a finger on the screen.</summary>
    public static bool primaryPointerHeld => GetMouseButton(0) || AnyLiveTouch();

    /// <summary>Where the primary pointer is: the first finger on the screen, else the mouse.</summary>
    public static Vector2 primaryPointerPosition =>
        touchList.Count > 0 ? touchList[0].position : (Vector2)mousePosition;

    /// <summary>Where the primary pointer went down this frame: the first finger that touched down, else the mouse.</summary>
    public static Vector2 primaryPointerDownPosition =>
        TouchIn(TouchPhase.Began, out var touch) ? touch.position : (Vector2)mousePosition;

    private static bool TouchIn(TouchPhase phase, out Touch found)
    {
        foreach (var touch in touchList)
            if (touch.phase == phase)
            {
                found = touch;
                return true;
            }
        found = default;
        return false;
    }
}
