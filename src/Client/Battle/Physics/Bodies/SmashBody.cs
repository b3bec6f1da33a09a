using Engine;

namespace SmashEngine;

/// <summary>
/// The record of one moving participant. After each physics step it keeps the body above the ground plane, where a
/// falling body lands, and by default drops its horizontal motion, so that a body moves sideways only in the step in
/// which its locomotion adds velocity.
/// </summary>
public class SmashBody
{
    private static readonly Vector3 InertiaHalfExtents = new(1f, 2f, 1f);

    public int id;
    public bool active = true;
    public bool is_kinematic;
    public bool dont_push;
    public bool is_grounded = true;
    public bool use_gravity = true;
    public bool x_constraint;
    public bool y_constraint;
    public bool z_constraint;
    public float restitution;
    public float friction = 0.25f;
    public Vector3 gravity = new(0f, -9.8f, 0f);
    public float mass = 1f;
    public Vector3 lastPosition;
    public float velocity;
    public Matrix4x4 inertia = Matrix4x4.identity;
    public Vector3 linearForce;
    public Vector3 animationDelta;
    public Vector3 angularForce;
    public Vector3 pushConstraints = Vector3.one;
    public SceneObject sceneObject;
    public BasicCharacter BasicCharacter;
    public bool ClearForces = true;
    public Dictionary<int, SmashContactPair> contacts = new();
    public Action OnLanding;
    public Action OnAir;
    public Action OnConvergence;
    public Action OnMove;
    public PhysicsBody mRigidbody;

    public void SetSceneObject(SceneObject target) => sceneObject = target;

    public void SetRigidbody(PhysicsBody rigid) => mRigidbody = rigid;

    private const float AloftRestSeconds = 1f;
    private const float AloftFall = 0.05f;
    private const float AloftRising = 0.1f;
    private float aloftTime;
    private float aloftLowest = float.NaN;

    // True once a body thrown by a hit has stopped coming down for a while above the ground: it rests on something.
    private bool HeldAloft(float height, float deltaTime)
    {
        var rising = mRigidbody != null && mRigidbody.velocity.y > AloftRising;
        if (
            is_grounded
            || height <= 0f
            || rising
            || BasicCharacter == null
            || BasicCharacter.Locomotor is not { IsDamageAir: true }
        )
        {
            (aloftTime, aloftLowest) = (0f, float.NaN);
            return false;
        }
        if (float.IsNaN(aloftLowest) || height < aloftLowest - AloftFall)
        {
            (aloftTime, aloftLowest) = (0f, height);
            return false;
        }
        aloftTime += deltaTime;
        if (aloftTime < AloftRestSeconds)
            return false;
        (aloftTime, aloftLowest) = (0f, float.NaN);
        return true;
    }

    /// <summary>Before the physics step.</summary>
    public void Execute(float deltaTime)
    {
        if (is_kinematic || !active)
            return;
        Helper.ValidateVector3(linearForce);
        lastPosition = sceneObject.transform.position;
        CalcInertiaBox(InertiaHalfExtents);
    }

    /// <summary>After the physics step: the ground rule, then the clearing of horizontal motion.</summary>
    public void LateExecute(float deltaTime)
    {
        var position = sceneObject.transform.position;
        if (position.y < 0f)
        {
            if (mRigidbody != null)
                mRigidbody.velocity = new Vector3(mRigidbody.velocity.x, 0f, mRigidbody.velocity.z);
            sceneObject.transform.position = new Vector3(position.x, 0f, position.z);
            if (!is_grounded)
            {
                Log.Info("ONLANDING");
                is_grounded = true;
                OnLanding?.Invoke();
            }
        }
        else if (HeldAloft(position.y, deltaTime))
        {
            // A character thrown by a hit that comes down onto another body (a foe dropped onto a head) would rest
            // there out of reach of every blade and never land: once it has stopped coming down for a while it drops to the ground and lands.
            sceneObject.transform.position = new Vector3(position.x, 0f, position.z);
            if (mRigidbody != null)
                mRigidbody.velocity = new Vector3(mRigidbody.velocity.x, 0f, mRigidbody.velocity.z);
            Log.Info("ONLANDING");
            is_grounded = true;
            OnLanding?.Invoke();
        }
        if (ClearForces)
        {
            var vy = mRigidbody != null ? mRigidbody.velocity.y : linearForce.y;
            var ay = mRigidbody != null ? mRigidbody.angularVelocity.y : angularForce.y;
            linearForce = new Vector3(0f, vy, 0f);
            angularForce = new Vector3(0f, ay, 0f);
            animationDelta = Vector3.zero;
            if (mRigidbody != null)
            {
                mRigidbody.velocity = new Vector3(0f, vy, 0f);
                mRigidbody.angularVelocity = new Vector3(0f, ay, 0f);
            }
        }
        velocity = linearForce.magnitude;
    }

    public void ExternalForce(ref Vector3 external_force, float deltaTime)
    {
        if (!use_gravity)
            external_force = Vector3.zero;
        if (!is_kinematic)
            linearForce += external_force / mass * deltaTime;
    }

    /// <summary>The inertia of a solid box of the body's mass with the given half extents.</summary>
    public void CalcInertiaBox(Vector3 halfextent)
    {
        var full = halfextent * 2f;
        var s = Vector3.Scale(full, full);
        var m = mass;
        var result = Matrix4x4.identity;
        result.m00 = m * (s.y + s.z) / 12f;
        result.m11 = m * (s.x + s.z) / 12f;
        result.m22 = m * (s.x + s.y) / 12f;
        inertia = result;
    }

    public Vector3 GetForce() => linearForce;

    public void ClearForce()
    {
        linearForce = Vector3.zero;
        angularForce = Vector3.zero;
    }
}
