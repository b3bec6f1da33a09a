/*
 * Names the looks a control can take, one at a time.
 */
namespace Engine.UI;

public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Selected,
    Disabled,
}
