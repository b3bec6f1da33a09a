/*
 * Keeps one quad per drawable and rebuilds it lazily: reading the mesh or bounds, or drawing,
 * first compares the public fields with those of the last build. Setting a field therefore costs
 * nothing until the quad is next needed. The texture is not part of the quad but goes along in a
 * property block at each draw.
 */
namespace Engine;

/// <summary>Draws a sprite as a flat picture in the world, at its pixels-per-unit size around its pivot.</summary>
public sealed class SpriteDrawable : Drawable
{
    private static readonly int MainTextureId = Shader.PropertyToID(Material.MainTextureProperty);

    private readonly Mesh quad = new() { name = "Sprite" };
    private readonly PropertyBlock textureBlock = new();
    /// <summary>
    /// The fields the quad was last built from; changes made inside the same sprite object do not
    /// show up here.
    /// </summary>
    private (Sprite? sprite, Color color, bool flipX, bool flipY) built;

    public Sprite? sprite;

    public Color color = Color.white;

    public bool flipX;

    public bool flipY;

    /// <summary>The quad as last built, readable.</summary>
    public Mesh mesh
    {
        get
        {
            Rebuild();
            return quad;
        }
    }

    public override Bounds bounds
    {
        get
        {
            Rebuild();
            return WorldBounds(quad.bounds);
        }
    }

    protected override void Awake() => firstMaterial ??= WorldMaterials.defaultUnlit;

    // The quad is this drawable's own: its copy on the device goes with it.
    protected override void OnDestroy() => DestroyImmediate(quad);

    internal override void DrawSlot(in DrawContext context, int slot, Material material)
    {
        if (sprite is not { } picture || !picture)
            return;
        Rebuild();
        textureBlock.Clear();
        // Copied in after the clear and before the texture check, so a main texture set in the
        // overrides wins over the sprite's.
        if (overrides is { } own)
            textureBlock.properties.CopyFrom(own.properties);
        if (!textureBlock.properties.Has(MainTextureId))
            textureBlock.SetTexture(MainTextureId, picture.texture);
        context.device.DrawMesh(new MeshDraw(quad, 0, material, transform.localToWorldMatrix, textureBlock));
        WorldDrawing.CountDraw();
    }

    private void Rebuild()
    {
        var state = (sprite, color, flipX, flipY);
        if (state == built)
            return;
        // Stored before the sprite check, so without a sprite the quad is emptied once and stays
        // so until a field changes.
        built = state;
        quad.Clear();
        if (sprite is not { } picture || !picture)
            return;
        var size = new Vector2(picture.rect.width, picture.rect.height) / picture.pixelsPerUnit;
        // The pivot is a share of the size: 64 by 32 pixels at 32 per unit give 2 by 1, and pivot
        // (0.5, 0) puts the lower left corner at (-1, 0).
        var min = new Vector2(-picture.pivot.x * size.x, -picture.pivot.y * size.y);
        var uv = picture.uvRect;
        // Flipping swaps only texture coordinates, so the picture mirrors within the same
        // rectangle and the bounds stay put, even with an off-centre pivot.
        var (u0, u1) = flipX ? (uv.xMax, uv.xMin) : (uv.xMin, uv.xMax);
        var (v0, v1) = flipY ? (uv.yMax, uv.yMin) : (uv.yMin, uv.yMax);
        quad.vertices =
        [
            new(min.x, min.y, 0f),
            new(min.x + size.x, min.y, 0f),
            new(min.x, min.y + size.y, 0f),
            new(min.x + size.x, min.y + size.y, 0f),
        ];
        quad.uv = [new(u0, v0), new(u1, v0), new(u0, v1), new(u1, v1)];
        var c = (Color32)color;
        quad.colors32 = [c, c, c, c];
        quad.triangles = [0, 2, 1, 1, 2, 3];
    }
}
