/*
 * Names the direction an AxisEventData carries; left unset it reads Left, not None.
 */
namespace Engine.UI;

public enum MoveDirection
{
    Left,
    Up,
    Right,
    Down,
    None,
}
