/*
 * Names the looks Interactable chooses between; values stay non-negative because it marks "nothing
 * shown yet" with -1.
 */
namespace Engine.UI;

public enum InteractionState
{
    Normal,
    Highlighted,
    Pressed,
    Selected,
    Disabled,
}
