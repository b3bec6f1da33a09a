using Engine;
using SmashEngine;

/// <summary>
/// The developer's outline of one hit volume: in the main camera's picture alone it outlines the first enabled shape
/// of the damage source it hangs under (sphere, then capsule, then box), red for an enemy's attack and green for the
/// party's, in lines of the shader "Unlit/VertexColor".
/// </summary>
public class CollisionGameView : Behaviour
{
    private const string EnemyTag = "Enemy";
    private const string LineShader = "Unlit/VertexColor";

    /// <summary>The attacking character's object.</summary>
    public SceneObject mOwner;

    /// <summary>The volume's radius grows over time; the damage source itself changes the shape.</summary>
    public bool mIsVaryRadius;

    public SmashSphereCollider sphereCol;
    public SmashBoxCollider boxCol;
    public SmashCapsuleCollider capsuleCol;
    public Material material;
    public Color color;
    public MeshDrawable mr;

    // Kept for the outline's own mesh, vertices and placement, though the strips below build theirs as they go; the
    // engine's drawable carries its mesh itself, so there is no separate mesh filter to hold beside it.
    public Vector3[] vertices;
    public Mesh mesh;
    public Matrix4x4 matrix;

    protected override void Awake() => mr = sceneObject.AddComponent<MeshDrawable>();

    // The lines of the outline as pairs of world points, and the mesh of thin strips that shows them. The strips are
    // switched on only while the main camera draws, so no other camera's picture shows them.
    private const float LineWidth = 0.02f;
    private readonly List<Vector3> lines = [];
    private Mesh outline;
    private Action<Camera> beforeDraw;
    private Action<Camera> afterDraw;

    protected override void Start()
    {
        // A line shader that cannot be found would leave the view without a material and draw nothing; here every
        // shader name resolves (the engine makes the shader a name asks for), so the outline always has its lines.
        if (material == null)
        {
            material = new Material(Shader.Find(LineShader));
            color = mOwner && mOwner.tag == EnemyTag ? Color.red : Color.green;
        }
        var parent = transform.parent ? transform.parent.sceneObject : null;
        sphereCol = parent ? parent.GetComponent<SmashSphereCollider>() : null;
        boxCol = parent ? parent.GetComponent<SmashBoxCollider>() : null;
        capsuleCol = parent ? parent.GetComponent<SmashCapsuleCollider>() : null;
        mr.firstMaterial = material;
    }

    // A view switched off draws nothing, its strips included: it no longer hears of the cameras' drawing.
    protected override void OnEnable()
    {
        if (mr)
            mr.enabled = false;
        beforeDraw ??= OnCameraWillDraw;
        afterDraw ??= OnCameraDrew;
        Camera.anyBeforeDraw += beforeDraw;
        Camera.anyAfterDraw += afterDraw;
    }

    protected override void OnDisable()
    {
        Camera.anyBeforeDraw -= beforeDraw;
        Camera.anyAfterDraw -= afterDraw;
        if (mr)
            mr.enabled = false;
    }

    private void OnCameraWillDraw(Camera camera)
    {
        if (mr)
            mr.enabled = material != null && camera == Camera.main;
    }

    private void OnCameraDrew(Camera camera)
    {
        if (mr)
            mr.enabled = false;
    }

    protected override void OnDestroy()
    {
        if (outline)
            DestroyImmediate(outline);
    }

    // Each frame, once the volume has moved: the drawing utility's lines of the first enabled shape, caught here.
    protected override void LateUpdate()
    {
        if (material == null || !transform.parent)
            return;
        lines.Clear();
        var others = CollisionLines.Receiver;
        CollisionLines.Receiver = (_, _, batch) => lines.AddRange(batch);
        try
        {
            Outline(transform.parent);
        }
        finally
        {
            CollisionLines.Receiver = others;
        }
        ShowLines();
    }

    private void Outline(Transform at)
    {
        if (sphereCol && sphereCol.enabled)
            SmashCollider.ColliderDrawUtil.DrawSphere(
                at.position,
                sphereCol.radius,
                at.rotation,
                at.lossyScale,
                material,
                color
            );
        else if (capsuleCol && capsuleCol.enabled)
            SmashCollider.ColliderDrawUtil.DrawCapsule(
                at.position,
                capsuleCol.height,
                capsuleCol.radius,
                conv(capsuleCol.direction),
                at.rotation,
                at.lossyScale,
                material,
                color
            );
        else if (boxCol && boxCol.enabled)
            SmashCollider.ColliderDrawUtil.DrawCube(
                at.position,
                boxCol.size * 0.5f,
                at.rotation,
                at.lossyScale,
                material,
                color
            );
    }

    /// <summary>The outline's strips as they were last drawn: two crossed thin quads along each line.</summary>
    public Mesh Strips => outline;

    private void ShowLines()
    {
        outline ??= new Mesh { name = "show_hit_collider" };
        var vertices = new List<Vector3>(lines.Count * 4);
        var triangles = new List<int>(lines.Count * 6);
        for (var i = 0; i + 1 < lines.Count; i += 2)
        {
            var from = transform.InverseTransformPoint(lines[i]);
            var to = transform.InverseTransformPoint(lines[i + 1]);
            var along = to - from;
            if (along.sqrMagnitude < 1e-10f)
                continue;
            var side = Vector3
                .Cross(along, Mathf.Abs(along.normalized.y) < 0.9f ? Vector3.up : Vector3.right)
                .normalized;
            var lift = Vector3.Cross(along, side).normalized;
            Strip(vertices, triangles, from, to, side * (LineWidth * 0.5f));
            Strip(vertices, triangles, from, to, lift * (LineWidth * 0.5f));
        }
        outline.Clear();
        outline.vertices = [.. vertices];
        outline.colors32 = [.. Enumerable.Repeat((Color32)color, vertices.Count)];
        outline.triangles = [.. triangles];
        outline.RecalculateBounds();
        mr.mesh = outline;
    }

    private static void Strip(List<Vector3> vertices, List<int> triangles, Vector3 from, Vector3 to, Vector3 half)
    {
        var first = vertices.Count;
        vertices.Add(from - half);
        vertices.Add(from + half);
        vertices.Add(to + half);
        vertices.Add(to - half);
        triangles.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
    }

    /// <summary>A direction of the collision layer as an axis of the drawing utility, by name; any other is Y.</summary>
    public static SmashCollider.ColliderDrawUtil.Axis conv(SmashColliderInternal.Direction dir) =>
        dir switch
        {
            SmashColliderInternal.Direction.X_AXIS => SmashCollider.ColliderDrawUtil.Axis.X_AXIS,
            SmashColliderInternal.Direction.Z_AXIS => SmashCollider.ColliderDrawUtil.Axis.Z_AXIS,
            _ => SmashCollider.ColliderDrawUtil.Axis.Y_AXIS,
        };
}
