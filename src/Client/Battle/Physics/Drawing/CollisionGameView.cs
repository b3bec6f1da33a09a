using Engine;
using SmashEngine;

/// <summary>
/// The developer's outline of one hit volume: each frame it outlines the first enabled shape of the damage source
/// it hangs under (sphere, then capsule, then box), red for an enemy's attack and green for the party's.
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

    protected override void Awake() => mr = sceneObject.AddComponent<MeshDrawable>();

    protected override void Start()
    {
        if (material == null)
        {
            material = new Material(Shader.Find(LineShader));
            color = mOwner && mOwner.tag == EnemyTag ? Color.red : Color.green;
        }
        var parent = transform.parent ? transform.parent.sceneObject : null;
        sphereCol = parent ? parent.GetComponent<SmashSphereCollider>() : null;
        boxCol = parent ? parent.GetComponent<SmashBoxCollider>() : null;
        capsuleCol = parent ? parent.GetComponent<SmashCapsuleCollider>() : null;
    }

    protected override void LateUpdate()
    {
        if (material == null || !transform.parent)
            return;
        var at = transform.parent;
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

    /// <summary>A direction of the collision layer as an axis of the drawing utility, by name; any other is Y.</summary>
    public static SmashCollider.ColliderDrawUtil.Axis conv(SmashColliderInternal.Direction dir) =>
        dir switch
        {
            SmashColliderInternal.Direction.X_AXIS => SmashCollider.ColliderDrawUtil.Axis.X_AXIS,
            SmashColliderInternal.Direction.Z_AXIS => SmashCollider.ColliderDrawUtil.Axis.Z_AXIS,
            _ => SmashCollider.ColliderDrawUtil.Axis.Y_AXIS,
        };
}
