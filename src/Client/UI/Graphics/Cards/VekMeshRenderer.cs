using System.Collections.Generic;
using Engine;

/// <summary>
/// Gives a weapon card its thin, finely subdivided mesh (built once and shared by every card, so the card's
/// material can bend or clip it per vertex) and its own copy of the common or the special material.
/// </summary>
public class VekMeshRenderer : Behaviour
{
    public const string BackgroundTextureProperty = "_BackgroundTex";
    public const string Use2DClipProperty = "_Use2DClip";
    private const string MeshName = "VekCard";
    private const float HalfWidth = 0.00228f;
    private const float HalfHeight = 0.00323f;

    public VekBackground Background;
    public Material Material;
    public Material SpecialMaterial;
    public CardSubdivision Subdivide = new(20, 20);
    public MeshDrawable mMeshFilter;
    public MeshDrawable mMeshRenderer;
    public static Mesh mSharedMesh;

    // A card object without its drawable, or with no common material named, is passed by where each is needed
    // rather than failing the screen that shows the card.
    protected override void Awake()
    {
        if (mSharedMesh is null)
            CreateMesh();
        mMeshFilter = GetComponent<MeshDrawable>();
        // One drawable holds the mesh and draws it; it casts and takes no shadows and uses no probes or motion
        // vectors in this engine, so a card has none of those to switch off.
        mMeshRenderer = mMeshFilter;
        if (mMeshFilter)
            mMeshFilter.mesh = mSharedMesh;
        if (mMeshRenderer && Material)
            mMeshRenderer.firstMaterial = new Material(Material);
    }

    protected override void Start()
    {
        // A card object without a drawable has no material to take the background; the card then shows without it.
        if (Background && Background.BackgroundTexture && mMeshRenderer?.firstMaterial is { } material)
            material.SetTexture(BackgroundTextureProperty, Background.BackgroundTexture);
    }

    protected override void OnDestroy()
    {
        Material = null;
        SpecialMaterial = null;
        mMeshFilter = null;
        mMeshRenderer = null;
    }

    public void UseSpecialMaterial()
    {
        if (!SpecialMaterial)
            return;
        var copy = new Material(SpecialMaterial);
        if (Background)
            copy.SetTexture(BackgroundTextureProperty, Background.BackgroundTexture);
        copy.SetFloat(Use2DClipProperty, 0f);
        if (mMeshRenderer)
            mMeshRenderer.firstMaterial = copy;
    }

    public void UseCommonMaterial()
    {
        if (!Material || !mMeshRenderer)
            return;
        var copy = new Material(Material);
        mMeshRenderer.firstMaterial = copy;
        if (Background)
            copy.SetTexture(BackgroundTextureProperty, Background.BackgroundTexture);
    }

    /// <summary>Forgets the shared mesh; the next card to wake builds a new one.</summary>
    public static void DiscardMesh() => mSharedMesh = null;

    /// <summary>Builds the shared card mesh from this card's subdivision; the picture is mirrored left-right.</summary>
    public void CreateMesh()
    {
        var nx = Subdivide.x;
        var ny = Subdivide.y;
        var positions = new List<Vector3>();
        var uvs = new List<Vector2>();
        var triangles = new List<int>();
        if (nx >= 1 && ny >= 1)
            AddCells(nx, ny, positions, uvs, triangles);
        var colours = new Color32[positions.Count];
        System.Array.Fill(colours, new Color32(255, 255, 255, 255));
        mSharedMesh = new Mesh
        {
            name = MeshName,
            vertices = [.. positions],
            uv = [.. uvs],
            colors32 = colours,
            triangles = [.. triangles],
        };
    }

    private static void AddCells(int nx, int ny, List<Vector3> positions, List<Vector2> uvs, List<int> triangles)
    {
        var dx = HalfWidth * 2f / nx;
        var dy = -HalfHeight * 2f / ny;
        var top = HalfHeight;
        for (var r = 0; r < ny; r++)
        {
            var bottom = top + dy;
            var left = -HalfWidth;
            for (var c = 0; c < nx; c++)
            {
                var right = left + dx;
                var k = positions.Count;
                Vertex(positions, uvs, left, top, (float)c / nx, (float)r / ny);
                Vertex(positions, uvs, left, bottom, (float)c / nx, (float)(r + 1) / ny);
                Vertex(positions, uvs, right, bottom, (float)(c + 1) / nx, (float)(r + 1) / ny);
                Vertex(positions, uvs, right, top, (float)(c + 1) / nx, (float)r / ny);
                triangles.AddRange([k, k + 1, k + 2, k + 2, k + 3, k]);
                left = right;
            }
            top = bottom;
        }
    }

    private static void Vertex(List<Vector3> positions, List<Vector2> uvs, float x, float y, float u, float v)
    {
        positions.Add(new Vector3(x, y, 0f));
        uvs.Add(new Vector2(Mathf.Lerp(1f, 0f, u), Mathf.Lerp(1f, 0f, v)));
    }
}
