using Engine.UI;

namespace Engine;

/// <summary>
/// Masks the sprites and particles that draw among the canvases with a sorting order above its back order and up to
/// its front order: they show only where the mask's sprite is at least <see cref="alphaCutoff"/> opaque. The mask
/// itself shows nothing; it is seen from <see cref="eye"/> and lies in this object's plane, sized by the sprite.
/// </summary>
public sealed class SpriteMask : Behaviour
{
    /// <summary>The shader that marks the stencil: it drops the pixels below the cutoff.</summary>
    public const string ShaderName = "sprite_mask";

    private static readonly int CutoffId = Shader.PropertyToID("_Cutoff");

    private static readonly Color32 Opaque = new(255, 255, 255, 255);

    private readonly Mesh quad = new() { name = "Sprite mask" };
    private readonly PropertyBlock block = new();
    private Material? shapeMaterial;
    private Sprite? builtFor;

    public int frontSortingOrder;

    public int backSortingOrder;

    public Sprite? sprite;

    /// <summary>The camera the mask is seen from.</summary>
    public Camera? eye;

    /// <summary>The least alpha of the sprite that still lets masked things show.</summary>
    public float alphaCutoff = 0.2f;

    /// <summary>Whether something drawn at <paramref name="order"/> is limited by this mask.</summary>
    public bool Covers(int order) => order > backSortingOrder && order <= frontSortingOrder;

    /// <summary>
    /// Draws the sprite's shape into the stencil; the device is already set to write it. Without a sprite or an eye it
    /// marks nothing, so everything it covers stays hidden.
    /// </summary>
    internal void DrawShape(IGraphicsDevice device)
    {
        if (sprite is null || !sprite || eye is null || !eye)
            return;
        Rebuild(sprite);
        shapeMaterial ??= new Material(Shader.Find(ShaderName, Shader.TransparentQueue)) { name = "Sprite mask" };
        block.Clear();
        block.SetTexture(Material.MainTextureProperty, sprite.texture);
        block.SetFloat(CutoffId, alphaCutoff);
        device.SetCamera(eye.viewMatrix, eye.projectionMatrix);
        device.DrawMesh(new MeshDraw(quad, 0, shapeMaterial, transform.localToWorldMatrix, block));
    }

    protected override void OnEnable() => UIRenderer.Register(this);

    protected override void OnDisable() => UIRenderer.Unregister(this);

    // One quad the size of the sprite in world units, placed by its pivot.
    private void Rebuild(Sprite source)
    {
        if (ReferenceEquals(builtFor, source))
            return;
        builtFor = source;
        var size = source.rect.size / source.pixelsPerUnit;
        var min = new Vector2(-source.pivot.x * size.x, -source.pivot.y * size.y);
        var max = min + size;
        var uv = source.uvRect;
        quad.Clear();
        quad.vertices =
        [
            new Vector3(min.x, min.y, 0f),
            new Vector3(max.x, min.y, 0f),
            new Vector3(max.x, max.y, 0f),
            new Vector3(min.x, max.y, 0f),
        ];
        quad.uv = [new(uv.xMin, uv.yMin), new(uv.xMax, uv.yMin), new(uv.xMax, uv.yMax), new(uv.xMin, uv.yMax)];
        quad.colors32 = [Opaque, Opaque, Opaque, Opaque];
        quad.triangles = [0, 1, 2, 0, 2, 3];
        quad.RecalculateBounds();
    }
}
