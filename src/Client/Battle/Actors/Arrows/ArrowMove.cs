using Engine;

/// <summary>
/// Flies an object such as an arrow along a ballistic path, once per frame, with accelerations counted in its
/// owner's step time, turning its visual part along the flight; it can end on the ground.
/// </summary>
public class ArrowMove : Behaviour
{
    private const string RotName = "RotObj";
    private const string GroundTag = "Ground";
    private const float RayLift = 0.1f;
    private const float RayLength = 0.2f;

    public bool isCheckGround;
    public SceneObject mOwner;
    private BasicCharacter mBasic;
    public float mSpeed;
    public float mAccel;
    public float mYSpeed;
    public float mGravity = -0.89f;
    private Transform mRotTrans;

    public void Setup(float spd, float acl, float yspd, float gravity, float rot, SceneObject sourceObj)
    {
        mSpeed = spd;
        mAccel = acl;
        mYSpeed = yspd;
        mGravity = gravity;
        var rotObj = new SceneObject(RotName);
        rotObj.transform.SetParent(transform, false);
        mRotTrans = rotObj.transform;
        sourceObj?.transform.SetParent(mRotTrans, false);
        mRotTrans.localRotation = Quaternion.AngleAxis(rot, Vector3.right);
    }

    protected override void Update()
    {
        // Before its set-up the object has no visual part to steer by, and so no direction to fly in.
        if (mRotTrans == null)
        {
            return;
        }
        var t = OwnerDeltaTime();
        var p = transform.position;
        mSpeed += mAccel * t;
        var f = mRotTrans.forward * mSpeed;
        mYSpeed += mGravity * t;
        var u = transform.up * mYSpeed;
        transform.position = p + f + u;
        var way = transform.position - p;
        // A step that moved nothing has no direction; the visual part keeps the one it had.
        if (way.sqrMagnitude > 0f)
        {
            mRotTrans.rotation = Quaternion.LookRotation(way.normalized);
        }
        if (isCheckGround && OnGround())
        {
            Destroy(sceneObject);
        }
    }

    // An object whose owner is gone keeps its speeds, as in the owner's hit stop: only their change stops.
    private float OwnerDeltaTime()
    {
        if (mBasic == null && mOwner != null)
        {
            mBasic = mOwner.GetComponent<BasicCharacter>();
        }
        return mBasic != null ? mBasic.GetDeltaTime() : 0f;
    }

    private bool OnGround()
    {
        var origin = mRotTrans.position + Vector3.up * RayLift;
        return PhysicsWorld.CastRay(origin, Vector3.down, out var hit, RayLength)
            && hit.transform != null
            && hit.transform.CompareTag(GroundTag);
    }
}
