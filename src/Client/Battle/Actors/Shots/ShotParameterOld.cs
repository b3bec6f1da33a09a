/*
 * Carries a projectile's settings as plain data, with the hit record's members inherited where
 * ShotParameter holds them in ImpactParam. Each field declared here has a property over the same
 * storage, which keeps what it is given unchecked. The shot components' Setup methods take a
 * ShotParameter, which this class does not derive from, so an instance cannot be handed to them.
 * Some members hide inherited ones of the same name, so the value read depends on the type of the
 * reference.
 */
using Engine;

/// <summary>
/// The earlier form of a projectile's description: it is its own hit record and names its spread and effects by
/// asset name. Nothing reads or converts it.
/// </summary>
public class ShotParameterOld : CreateImpactEventParameter
{
    /// <summary>
    /// Has no initial value, so it starts at the enum's zero member, whereas ShotParameter names
    /// Bullet outright.
    /// </summary>
    public ShotBase.eShotType shotType;
    public float speed;
    public float accel;
    public Vector3 rotate;
    public bool check_ground;
    public bool create_target_pos;
    /// <summary>
    /// Starts empty, as the bundle name does, while the particle names start null; a test for an
    /// unset name has to allow for both.
    /// </summary>
    public string spread_name = "";
    public float spread_frame;
    public string spread_assetbundle = "";
    public bool is_hit_spread;
    public bool is_arrival_spread;
    public bool is_hit_end_destroy;
    public bool is_owner_sequence_end_destroy;
    public bool is_reflectable;
    public string particle_name;
    public string particle_joint_name;
    public string destroy_particle_name;
    public Vector3 particle_offset;
    public int attackActiveFrame;
    public bool include_target;
    public float y_speed;
    /// <summary>
    /// Separate storage beside the inherited gravity: a write here leaves the inherited value
    /// alone.
    /// </summary>
    public new float gravity;
    public float one_frame_rot_Angle = 3f;
    public float move_circle_radius = 1.5f;

    public ShotBase.eShotType ShotType
    {
        get => shotType;
        set => shotType = value;
    }

    public float Speed
    {
        get => speed;
        set => speed = value;
    }

    public float Accel
    {
        get => accel;
        set => accel = value;
    }

    public Vector3 Rotate
    {
        get => rotate;
        set => rotate = value;
    }

    public bool CheckGround
    {
        get => check_ground;
        set => check_ground = value;
    }

    public bool CreateTargetPos
    {
        get => create_target_pos;
        set => create_target_pos = value;
    }

    public string SpreadName
    {
        get => spread_name;
        set => spread_name = value;
    }

    public float SpreadFrame
    {
        get => spread_frame;
        set => spread_frame = value;
    }

    public string SpreadAssetBundle
    {
        get => spread_assetbundle;
        set => spread_assetbundle = value;
    }

    public bool IsHitSpread
    {
        get => is_hit_spread;
        set => is_hit_spread = value;
    }

    public bool IsArrivalSpread
    {
        get => is_arrival_spread;
        set => is_arrival_spread = value;
    }

    public bool IsHitEndDestroy
    {
        get => is_hit_end_destroy;
        set => is_hit_end_destroy = value;
    }

    public bool IsOwnerSequenceEndDestroy
    {
        get => is_owner_sequence_end_destroy;
        set => is_owner_sequence_end_destroy = value;
    }

    public bool IsReflectable
    {
        get => is_reflectable;
        set => is_reflectable = value;
    }

    public string ParticleName
    {
        get => particle_name;
        set => particle_name = value;
    }

    public string ParticleJointName
    {
        get => particle_joint_name;
        set => particle_joint_name = value;
    }

    public string DestroyParticleName
    {
        get => destroy_particle_name;
        set => destroy_particle_name = value;
    }

    public Vector3 ParticleOffset
    {
        get => particle_offset;
        set => particle_offset = value;
    }

    public int AttackActiveFrame
    {
        get => attackActiveFrame;
        set => attackActiveFrame = value;
    }

    public bool IncludeTarget
    {
        get => include_target;
        set => include_target = value;
    }

    /// <summary>
    /// Hiding is settled by the compile-time type. After YSpeed is set to 5 through a
    /// ShotParameterOld variable, the same object held as a CreateImpactEventParameter still
    /// answers with its inherited YSpeed.
    /// </summary>
    public new float YSpeed
    {
        get => y_speed;
        set => y_speed = value;
    }

    /// <summary>
    /// The plain name gravity resolves to the field declared in this class; reaching the hidden one
    /// from here would take base.gravity.
    /// </summary>
    public new float Gravity
    {
        get => gravity;
        set => gravity = value;
    }

    public float OneFrameRotAngle
    {
        get => one_frame_rot_Angle;
        set => one_frame_rot_Angle = value;
    }

    public float MoveCircleRadius
    {
        get => move_circle_radius;
        set => move_circle_radius = value;
    }
}
