namespace Engine;

/// <summary>One finger on the screen this frame, in surface units with y up.</summary>
public struct Touch
{
    /// <summary>Stable for the touch's life; ids are reused after it ends.</summary>
    public int fingerId;
    public Vector2 position;

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 deltaPosition;
    public TouchPhase phase;

    /// <summary>Frame seconds since the touch's position last changed.</summary>
    public float deltaTime;
    public int tapCount;

    /// <summary>An end that arrived in the frame the touch began, shown on the next frame.</summary>
    internal TouchPhase? pendingEnd;
}
