using Engine;
using Engine.UI;

/// <summary>
/// One picture of a layered portrait (body, face sheet, mouth), stretched over the portrait's rectangle. It can be
/// shaded from its colour at the top to <see cref="color2"/> at the bottom, drawn in horizontal bands so that the
/// blend follows the picture's height.
/// </summary>
public sealed class PortraitLayerImage : ClippableGraphic
{
    const int Bands = 24;

    public Sprite sprite;
    public Color color2 = Color.white;
    public bool UseGradation;

    [Stored]
    private Sprite builtSprite;

    [Stored]
    private Color builtColor2;

    [Stored]
    private bool builtGradation;

    public override Texture mainTexture => sprite.texture;

    protected override void OnPopulateMesh(UIMeshBuilder builder)
    {
        var rect = rectTransform.rect;
        var uv = sprite.uvRect;
        if (!UseGradation)
        {
            builder.AddRect(rect, uv, color);
            return;
        }
        for (var band = 0; band < Bands; band++)
        {
            var top = 1f - (float)band / Bands;
            var bottom = 1f - (float)(band + 1) / Bands;
            var upper = Color.Lerp(color2, color, top);
            var lower = Color.Lerp(color2, color, bottom);
            var yTop = Mathf.Lerp(rect.yMin, rect.yMax, top);
            var yBottom = Mathf.Lerp(rect.yMin, rect.yMax, bottom);
            var vTop = Mathf.Lerp(uv.yMin, uv.yMax, top);
            var vBottom = Mathf.Lerp(uv.yMin, uv.yMax, bottom);
            builder.AddQuad(
                new CanvasVertex(new Vector3(rect.xMin, yBottom, 0f), lower, new Vector2(uv.xMin, vBottom)),
                new CanvasVertex(new Vector3(rect.xMin, yTop, 0f), upper, new Vector2(uv.xMin, vTop)),
                new CanvasVertex(new Vector3(rect.xMax, yTop, 0f), upper, new Vector2(uv.xMax, vTop)),
                new CanvasVertex(new Vector3(rect.xMax, yBottom, 0f), lower, new Vector2(uv.xMax, vBottom))
            );
        }
    }

    protected override bool NeedsRebuild(bool snapshot)
    {
        var changed = sprite != builtSprite || !color2.Equals(builtColor2) || UseGradation != builtGradation;
        if (snapshot)
        {
            builtSprite = sprite;
            builtColor2 = color2;
            builtGradation = UseGradation;
        }
        return changed;
    }
}
