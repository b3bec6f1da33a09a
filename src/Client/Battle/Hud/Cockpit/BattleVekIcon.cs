using Engine;
using Engine.UI;

/// <summary>A weapon's picture in the cockpit: the rectangle it fills and the image that shows it.</summary>
public class BattleVekIcon : Behaviour
{
    public RectTransform rectTransform;
    public Image icon;

    public void SetVekImage(Sprite sprite)
    {
        if (icon)
            icon.sprite = sprite;
    }
}
