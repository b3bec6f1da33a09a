using Engine;
using Engine.UI;

/// <summary>Lets the back key press an engine button.</summary>
public class BackKeyButton : BackKeyComponent<Button>
{
    protected override EngineEvent clickEvent => typeObject ? typeObject.onClick : null;

    public override void InvokeClickEvent() => typeObject.onClick.Invoke();

    /// <summary>A button whose image takes no touches cannot be pressed by a finger, nor by the back key.</summary>
    public override bool IsEnable()
    {
        if (!typeObject || !typeObject.enabled)
            return false;
        var image = typeObject.image;
        return !image || image.raycastTarget;
    }
}
