using Engine;
using Engine.UI;

/// <summary>A sprite drawn through the shape of a mesh, scaled from the mesh's bounds to the rectangle.</summary>
public class MeshImage : ClippableGraphic
{
    // Built on the plain graphic, not the maskable image: a mask above it does not clip it. In this engine every
    // graphic is clipped unless it says otherwise, so it says so here.
    public MeshImage() => maskable = false;

    public Sprite m_Sprite;
    public Mesh m_Mesh;

    public Sprite sprite => m_Sprite;

    // With neither a sprite nor a material texture this is none, which the canvas samples as plain white.
    public override Texture mainTexture => m_Sprite ? m_Sprite.texture : material?.mainTexture;

    protected override void OnPopulateMesh(UIMeshBuilder builder)
    {
        builder.Clear();
        // With no mesh asset set the graphic has no vertices to place and draws nothing.
        if (m_Mesh is null)
            return;
        var r = SnappedRect.Of(this);
        var uv = m_Sprite ? m_Sprite.uvRect : new Rect(0f, 0f, 0f, 0f);
        var positions = m_Mesh.vertices;
        var size = BoundsSize(positions);
        var uvs = m_Mesh.uv;
        // A flat mesh (no width or no height) would divide by zero and fill the canvas with non-numbers: that axis
        // collapses to the pivot instead. A vertex without a UV takes the sprite's lower-left corner.
        for (var i = 0; i < positions.Length; i++)
        {
            var p = positions[i];
            var x = size.x != 0f ? p.x * r.width / size.x : 0f;
            var y = size.y != 0f ? p.y * r.height / size.y : 0f;
            var m = i < uvs.Length ? uvs[i] : Vector2.zero;
            var u = uv.xMin + (uv.xMax - uv.xMin) * m.x;
            var v = uv.yMin + (uv.yMax - uv.yMin) * m.y;
            builder.AddVert(new Vector3(x, y, 0f), color, new Vector2(u, v));
        }
        var triangles = m_Mesh.triangles;
        // Indices that point past the vertices would make the canvas read outside the mesh.
        foreach (var index in triangles)
            if (index < 0 || index >= positions.Length)
                return;
        for (var i = 0; i + 2 < triangles.Length; i += 3)
            builder.AddTriangle(triangles[i], triangles[i + 1], triangles[i + 2]);
    }

    private static Vector2 BoundsSize(Vector3[] positions)
    {
        // A mesh without vertices has no box; its (empty) vertex loop needs no scale.
        if (positions.Length == 0)
            return Vector2.zero;
        var min = new Vector2(positions[0].x, positions[0].y);
        var max = min;
        foreach (var p in positions)
        {
            min = new Vector2(Mathf.Min(min.x, p.x), Mathf.Min(min.y, p.y));
            max = new Vector2(Mathf.Max(max.x, p.x), Mathf.Max(max.y, p.y));
        }
        return max - min;
    }
}
