namespace Engine;

/// <summary>
/// A rectangle of a texture drawn as a picture: its pixel rectangle, the border that nine-slicing keeps
/// (left, bottom, right, top in pixels) and how many of its pixels make one world unit.
/// </summary>
public sealed class Sprite : EngineObject
{
    Sprite(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit, Vector4 border)
    {
        this.texture = texture;
        this.rect = rect;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit;
        this.border = border;
        name = texture.name;
    }

    public Texture2D texture { get; }

    /// <summary>The picture's rectangle in the texture, in pixels from the bottom left.</summary>
    public Rect rect { get; }

    /// <summary>The point the picture is placed by, as a fraction of its size.</summary>
    public Vector2 pivot { get; }

    public float pixelsPerUnit { get; }

    /// <summary>Left, bottom, right and top borders in pixels.</summary>
    public Vector4 border { get; }

    /// <summary>The picture's rectangle in texture coordinates.</summary>
    public Rect uvRect =>
        new(rect.x / texture.width, rect.y / texture.height, rect.width / texture.width, rect.height / texture.height);

    public static Sprite Create(
        Texture2D texture,
        Rect rect,
        Vector2 pivot,
        float pixelsPerUnit = 100f,
        Vector4 border = default
    ) => new(texture, rect, pivot, pixelsPerUnit, border);

    internal override EngineObject CreateClone() => new Sprite(texture, rect, pivot, pixelsPerUnit, border);

    internal override void DestroyNow() => MarkDestroyed();
}
