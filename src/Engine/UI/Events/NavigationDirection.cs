/*
 * Names the direction SendMove hands to the selected object's move handlers; zero is Left, not
 * None.
 */
namespace Engine.UI;

public enum NavigationDirection
{
    Left,
    Up,
    Right,
    Down,
    None,
}
