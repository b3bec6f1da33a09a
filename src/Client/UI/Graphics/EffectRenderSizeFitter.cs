using Engine;
using Engine.UI;

namespace ZUIScripts;

/// <summary>Makes an effect's render area a square as tall as its container, centred on the container.</summary>
public class EffectRenderSizeFitter : Behaviour
{
    public RectTransform rootContainer;
    public RectTransform textureRender;

    protected override void Start() => Fit();

    public void Fit()
    {
        if (!rootContainer || !textureRender)
            return;
        var height = rootContainer.rect.height;
        textureRender.SetSizeWithCurrentAnchors(0, height);
        textureRender.SetSizeWithCurrentAnchors(1, height);
        textureRender.position = rootContainer.position;
    }
}
