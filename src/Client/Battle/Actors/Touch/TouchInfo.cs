using Engine;

/// <summary>A touch as the gesture events carry it: a screen position in pixels (z is 0) and a movement left zero.</summary>
public struct TouchInfo
{
    public Vector3 start;
    public Vector2 deltaPosition;
}
