namespace Engine;

/// <summary>
/// Axes along which a body does not move or about which it does not turn. Bit 0 is unused, so freezing every axis
/// reads 126 as a mask.
/// </summary>
[Flags]
public enum FrozenAxes
{
    None = 0,
    PositionX = 1 << 1,
    PositionY = 1 << 2,
    PositionZ = 1 << 3,
    RotationX = 1 << 4,
    RotationY = 1 << 5,
    RotationZ = 1 << 6,
    Position = PositionX | PositionY | PositionZ,
    Rotation = RotationX | RotationY | RotationZ,
    All = Position | Rotation,
}
