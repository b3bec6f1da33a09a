namespace Engine.UI;

/// <summary>A sprite drawn into the rectangle: stretched, nine-sliced, tiled or partly filled.</summary>
public sealed class Image : ClippableGraphic, ILayoutSized
{
    public Sprite? sprite;

    public ImageType type;

    /// <summary>Simple and filled images keep the sprite's proportions inside the rectangle.</summary>
    public bool preserveAspect;

    /// <summary>Sliced and tiled images draw their centre.</summary>
    public bool fillCenter = true;

    public FillMethod fillMethod = FillMethod.Radial360;

    /// <summary>The filled part, 0 to 1.</summary>
    public float fillAmount = 1f;

    public bool fillClockwise = true;

    /// <summary>
    /// Where filling starts. Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial90: the corner, 0 lower
    /// left then clockwise. Radial180: the edge, 0 bottom, 1 left, 2 top, 3 right. Radial360: 0 bottom, 1 right,
    /// 2 top, 3 left.
    /// </summary>
    public int fillOrigin;

    /// <summary>Scales the sprite's borders and tiles: 2 draws them at half size.</summary>
    public float pixelsPerUnitMultiplier = 1f;

    Settings built;

    public override Texture2D? mainTexture => sprite?.texture;

    public bool hasBorder => sprite is { } s && s.border.sqrMagnitude > 0f;

    /// <summary>Canvas units per sprite pixel.</summary>
    public float unitsPerPixel =>
        sprite is { pixelsPerUnit: > 0f } s
            ? Canvas.ReferencePixelsPerUnit / (s.pixelsPerUnit * MathF.Max(pixelsPerUnitMultiplier, 0.01f))
            : 1f;

    public float minWidth => 0f;
    public float minHeight => 0f;
    public float preferredWidth => PreferredSize(0);
    public float preferredHeight => PreferredSize(1);
    public float flexibleWidth => -1f;
    public float flexibleHeight => -1f;
    public int layoutPriority => 0;

    /// <summary>Sizes the rectangle to the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (sprite is null)
            return;
        var rect = rectTransform;
        rect.anchorMax = rect.anchorMin;
        rect.sizeDelta = sprite.rect.size * unitsPerPixel;
    }

    // A plain rectangle of colour: no picture, filled whole.
    protected internal override bool fillsRectOpaquely =>
        sprite is null && color.a >= 1f && type is ImageType.Simple or ImageType.Sliced && !preserveAspect;

    protected override void OnPopulateMesh(UIMeshBuilder builder)
    {
        var rect = rectTransform.rect;
        var uv = sprite?.uvRect ?? new Rect(0f, 0f, 1f, 1f);
        switch (type)
        {
            case ImageType.Sliced when hasBorder:
                ImageMeshes.Sliced(builder, rect, sprite!, unitsPerPixel, color, fillCenter);
                break;
            case ImageType.Tiled:
                ImageMeshes.Tiled(builder, rect, sprite, unitsPerPixel, color, fillCenter);
                break;
            case ImageType.Filled:
                var amount = Math.Clamp(fillAmount, 0f, 1f);
                ImageMeshes.Filled(builder, Fit(rect), uv, color, fillMethod, amount, fillOrigin, fillClockwise);
                break;
            default:
                builder.AddRect(Fit(rect), uv, color);
                break;
        }
    }

    protected override bool NeedsRebuild(bool snapshot)
    {
        var now = new Settings(
            sprite,
            type,
            preserveAspect,
            fillCenter,
            fillMethod,
            fillAmount,
            fillClockwise,
            fillOrigin,
            pixelsPerUnitMultiplier
        );
        var changed = !now.Equals(built);
        if (snapshot)
            built = now;
        return changed;
    }

    float PreferredSize(int axis)
    {
        if (sprite is null)
            return 0f;
        if (type is ImageType.Sliced or ImageType.Tiled)
        {
            var border = sprite.border;
            return (axis == 0 ? border.x + border.z : border.y + border.w) * unitsPerPixel;
        }
        return sprite.rect.size[axis] * unitsPerPixel;
    }

    Rect Fit(Rect rect)
    {
        if (!preserveAspect || sprite is null || sprite.rect.height <= 0f || rect.height <= 0f)
            return rect;
        var spriteAspect = sprite.rect.width / sprite.rect.height;
        var rectAspect = rect.width / rect.height;
        var pivot = rectTransform.pivot;
        if (spriteAspect > rectAspect)
        {
            var height = rect.width / spriteAspect;
            return new Rect(rect.x, rect.y + (rect.height - height) * pivot.y, rect.width, height);
        }
        var width = rect.height * spriteAspect;
        return new Rect(rect.x + (rect.width - width) * pivot.x, rect.y, width, rect.height);
    }

    readonly record struct Settings(
        Sprite? sprite,
        ImageType type,
        bool preserveAspect,
        bool fillCenter,
        FillMethod fillMethod,
        float fillAmount,
        bool fillClockwise,
        int fillOrigin,
        float pixelsPerUnitMultiplier
    );
}
