using Engine;
using Engine.UI;

/// <summary>A graphic's rectangle snapped to whole pixels of the surface, for meshes that must not shimmer.</summary>
public static class SnappedRect
{
    public static Rect Of(Graphic graphic)
    {
        var rect = graphic.rectTransform.rect;
        var scale = UIScreen.pixelScale > 0f ? UIScreen.pixelScale : 1f;
        var xMin = Mathf.Round(rect.xMin * scale) / scale;
        var yMin = Mathf.Round(rect.yMin * scale) / scale;
        var xMax = Mathf.Round(rect.xMax * scale) / scale;
        var yMax = Mathf.Round(rect.yMax * scale) / scale;
        return Rect.MinMaxRect(xMin, yMin, xMax, yMax);
    }
}
