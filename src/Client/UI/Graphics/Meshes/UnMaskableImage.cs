using Engine;
using Engine.UI;

/// <summary>
/// An image that masks do not clip: the engine image's kinds (simple, sliced, tiled, filled) on the plain graphic
/// base. Its setters mark the mesh dirty only when a value really changes.
/// </summary>
public class UnMaskableImage : ClippableGraphic
{
    // Built on the plain graphic, not the maskable image: a mask above it does not clip it. In this engine every
    // graphic is clipped unless it says otherwise, so it says so here.
    public UnMaskableImage() => maskable = false;

    public Sprite m_Sprite;
    public Sprite m_OverrideSprite;
    public ImageType m_Type;
    public bool m_PreserveAspect;
    public bool m_FillCenter = true;
    public FillMethod m_FillMethod = FillMethod.Radial360;
    public float m_FillAmount = 1f;
    public bool m_FillClockwise = true;
    public int m_FillOrigin;
    public float m_AlphaHitTestMinimumThreshold;

    public Sprite sprite
    {
        get => m_Sprite;
        set => Dirty(ReplicaSetPropertyUtility.SetClass(ref m_Sprite, value));
    }

    public Sprite overrideSprite
    {
        get => m_OverrideSprite ? m_OverrideSprite : m_Sprite;
        set => Dirty(ReplicaSetPropertyUtility.SetClass(ref m_OverrideSprite, value));
    }

    public ImageType type
    {
        get => m_Type;
        set => Dirty(ReplicaSetPropertyUtility.SetStruct(ref m_Type, value));
    }

    public bool preserveAspect
    {
        get => m_PreserveAspect;
        set => Dirty(ReplicaSetPropertyUtility.SetStruct(ref m_PreserveAspect, value));
    }

    public bool fillCenter
    {
        get => m_FillCenter;
        set => Dirty(ReplicaSetPropertyUtility.SetStruct(ref m_FillCenter, value));
    }

    public FillMethod fillMethod
    {
        get => m_FillMethod;
        set => Dirty(ReplicaSetPropertyUtility.SetStruct(ref m_FillMethod, value));
    }

    public float fillAmount
    {
        get => m_FillAmount;
        set => Dirty(ReplicaSetPropertyUtility.SetStruct(ref m_FillAmount, Mathf.Clamp01(value)));
    }

    public bool fillClockwise
    {
        get => m_FillClockwise;
        set => Dirty(ReplicaSetPropertyUtility.SetStruct(ref m_FillClockwise, value));
    }

    public int fillOrigin
    {
        get => m_FillOrigin;
        set => Dirty(ReplicaSetPropertyUtility.SetStruct(ref m_FillOrigin, value));
    }

    public Color tintColor
    {
        get => color;
        set => Dirty(ReplicaSetPropertyUtility.SetColor(ref color, value));
    }

    // An image without a sprite and without a material of its own has no texture to show.
    public override Texture mainTexture => overrideSprite ? overrideSprite.texture : material?.mainTexture;

    /// <summary>Touches count only where the picture is at least this opaque; 0 takes the whole rectangle.</summary>
    public float alphaHitTestMinimumThreshold
    {
        get => m_AlphaHitTestMinimumThreshold;
        set => m_AlphaHitTestMinimumThreshold = value;
    }

    protected override void OnPopulateMesh(UIMeshBuilder builder)
    {
        builder.Clear();
        var rect = rectTransform.rect;
        var shown = overrideSprite;
        var uv = shown ? shown.uvRect : new Rect(0f, 0f, 1f, 1f);
        var unitsPerPixel =
            shown && shown.pixelsPerUnit > 0f ? Canvas.ReferencePixelsPerUnit / shown.pixelsPerUnit : 1f;
        switch (m_Type)
        {
            case ImageType.Sliced when shown && shown.border.sqrMagnitude > 0f:
                ImageMeshes.Sliced(builder, rect, shown, unitsPerPixel, color, m_FillCenter);
                break;
            case ImageType.Tiled:
                ImageMeshes.Tiled(builder, rect, shown, unitsPerPixel, color, m_FillCenter);
                break;
            case ImageType.Filled:
                ImageMeshes.Filled(
                    builder,
                    Fit(rect, shown),
                    uv,
                    color,
                    m_FillMethod,
                    m_FillAmount,
                    m_FillOrigin,
                    m_FillClockwise
                );
                break;
            default:
                builder.AddRect(Fit(rect, shown), uv, color);
                break;
        }
    }

    private Rect Fit(Rect rect, Sprite shown)
    {
        // Without a sprite, or with a side of no height, there is no aspect to keep: the rectangle is drawn as it is.
        if (!m_PreserveAspect || !shown || shown.rect.height <= 0f || rect.height <= 0f)
            return rect;
        var spriteAspect = shown.rect.width / shown.rect.height;
        var pivot = rectTransform.pivot;
        if (spriteAspect > rect.width / rect.height)
        {
            var height = rect.width / spriteAspect;
            return new Rect(rect.x, rect.y + (rect.height - height) * pivot.y, rect.width, height);
        }
        var width = rect.height * spriteAspect;
        return new Rect(rect.x + (rect.width - width) * pivot.x, rect.y, width, rect.height);
    }

    private void Dirty(bool changed)
    {
        if (changed)
            SetVerticesDirty();
    }
}
