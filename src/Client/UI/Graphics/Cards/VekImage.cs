using Engine;
using Engine.UI;

/// <summary>
/// A picture drawn whole across its rectangle as a fixed grid of quads, so that card shaders that bend vertices
/// have vertices to bend. Without a source texture it fills its rectangle like a plain image.
/// </summary>
// The engine's image is sealed; this graphic shares its maskable base and, carrying no sprite, draws the plain quad
// of an image without one when no source texture is set.
public class VekImage : ClippableGraphic
{
    public const int GridSize = 20;

    public Texture2D m_SourceTexture;
    public bool preserveAspect;

    /// <summary>The source texture, else the material's texture; null draws untextured (white).</summary>
    public override Texture mainTexture => m_SourceTexture ? m_SourceTexture : material?.mainTexture;

    /// <summary>While active, the canvas draws it with its one material and the texture it samples.</summary>
    protected override void UpdateMaterial()
    {
        if (!isActiveAndEnabled)
            return;
        materialForRendering = material;
        textureForRendering = mainTexture;
    }

    protected override void OnPopulateMesh(UIMeshBuilder builder)
    {
        if (!m_SourceTexture)
        {
            base.OnPopulateMesh(builder);
            return;
        }
        var r = DrawingRect();
        Color32 vertexColor = color;
        builder.Clear();
        var dx = r.width / GridSize;
        var dy = r.height / GridSize;
        for (var j = 0; j < GridSize; j++)
        {
            var y = r.y + dy * j;
            for (var i = 0; i < GridSize; i++)
            {
                var x = r.x + dx * i;
                float u0 = (float)i / GridSize,
                    u1 = (float)(i + 1) / GridSize;
                float v0 = (float)j / GridSize,
                    v1 = (float)(j + 1) / GridSize;
                builder.AddVert(new Vector3(x, y, 0f), vertexColor, new Vector2(u0, v0));
                builder.AddVert(new Vector3(x, y + dy, 0f), vertexColor, new Vector2(u0, v1));
                builder.AddVert(new Vector3(x + dx, y + dy, 0f), vertexColor, new Vector2(u1, v1));
                builder.AddVert(new Vector3(x + dx, y, 0f), vertexColor, new Vector2(u1, v0));
                var k = 4 * (GridSize * j + i);
                builder.AddTriangle(k, k + 1, k + 2);
                builder.AddTriangle(k + 2, k + 3, k);
            }
        }
    }

    /// <summary>Takes a material without asking for a new mesh.</summary>
    public void SetMaterial(Material value) => material = value;

    // The rectangle, narrowed to the texture's aspect around the pivot when asked to keep it.
    private Rect DrawingRect()
    {
        var r = SnappedRect.Of(this);
        var width = (float)m_SourceTexture.width;
        var height = (float)m_SourceTexture.height;
        // A rectangle of no height has no aspect to compare with; the texture then fills it as it stands.
        if (!preserveAspect || width <= 0f || height <= 0f || r.height <= 0f)
            return r;
        var aspect = width / height;
        var pivot = rectTransform.pivot;
        if (aspect > r.width / r.height)
        {
            var fitted = r.width / aspect;
            var lift = (r.height - fitted) * pivot.y;
            return new Rect(r.x, r.y + lift, r.width, fitted);
        }
        var narrowed = r.height * aspect;
        var shift = (r.width - narrowed) * pivot.x;
        return new Rect(r.x + shift, r.y, narrowed, r.height);
    }
}
