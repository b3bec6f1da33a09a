using Engine;
using Engine.UI;

/// <summary>One page of the home's banner carousel; <see cref="index"/> is its place in the banner list.</summary>
public class HomeMenuBanner : Behaviour
{
    public RectTransform rect;
    public LoadImage image;
    public int index;

    public System.Action onClick;

    public void OnClickItem() => onClick?.Invoke();
}
