namespace Engine.UI;

/// <summary>The sprites a control's image swaps to in each state; a missing one keeps the normal sprite.</summary>
public struct StateSprites
{
    public Sprite? highlightedSprite;
    public Sprite? pressedSprite;
    public Sprite? selectedSprite;
    public Sprite? disabledSprite;
}
