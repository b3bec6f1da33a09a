/*
 * Holds the tuning values that the shot components take in at Setup. Each value except ImpactParam
 * is a public field with a property over the same storage, so either route reads and writes one
 * value, with no range check. Bullet, circle and missile shots copy their speeds and turning into
 * their own state, so an edit here reaches the next shot set up and not one in flight.
 * UseEffectAnimeMove differs: the shots keep a reference to the asset and read that flag again as
 * they step.
 */
using Corvel.Effect;
using Engine;

/// <summary>
/// A projectile's data asset: its kind, speeds, turning and circle radius, its spread, when it ends, whether it can
/// be sent back, its effects, and the hit record its volume hits with. Times in frames of 1/60 s, speeds per 1/60 s.
/// </summary>
public class ShotParameter : Asset
{
    /// <summary>The hit record; its duration is the shot's life and its detach flag lets the shot fly free.</summary>
    public CreateImpactEventParameter ImpactParam = new();
    /// <summary>
    /// An asset that sets no kind is a bullet; the components report their own kind with the same
    /// enum.
    /// </summary>
    public ShotBase.eShotType shotType = ShotBase.eShotType.Bullet;
    public float speed;
    /// <summary>
    /// Added to the shot's own copy of the speed for each frame of time that passes: a circle shot
    /// set up at 10 with 0.5 here runs at 12 after four frames.
    /// </summary>
    public float accel;
    public Vector3 rotate;
    public bool check_ground;
    public bool create_target_pos;
    public float create_target_pos_limit_distance;
    /// <summary>
    /// Another asset of this same type, so a spread shot brings its own hit record and speeds and
    /// can name a further spread. Null unless assigned.
    /// </summary>
    public ShotParameter spread_shot;
    /// <summary>
    /// Kept as a float, so part of a frame can be given; 30 is half a second.
    /// </summary>
    public float spread_frame;
    public bool is_hit_spread;
    public bool is_arrival_spread;
    public bool is_alive_parent_shot;
    public bool is_hit_end_destroy;
    public bool is_owner_sequence_end_destroy;
    public bool is_reflectable;
    public bool is_not_hit_wall;
    public int shot_effect_begin_frame;
    public EffectParameter shot_effect_parameter;

    /// <summary>The old form of the flying effect: never shown, only reported.</summary>
    public SceneObject shot_effect;
    public string particle_joint_name;
    /// <summary>
    /// The destroy and hit effects each have two forms, a scene object and an EffectParameter.
    /// Nothing here ties the two, so setting one leaves the other as it was.
    /// </summary>
    public SceneObject destroy_effect;
    public EffectParameter destroy_effect_parameter;
    public SceneObject hit_effect;
    public EffectParameter hit_effect_parameter;
    public Vector3 particle_offset;
    public int attackActiveFrame;
    public bool include_target;
    public bool use_effect_anime_move;
    /// <summary>
    /// Acts along the bullet's own up direction and not the world's, so a pitched bullet is also
    /// carried along the ground by it.
    /// </summary>
    public float y_speed;
    public float gravity;
    /// <summary>
    /// In degrees. A missile whose target is 90 degrees off covers 3/90 of the turn in a step; once
    /// within 3 degrees it faces the target exactly.
    /// </summary>
    public float one_frame_rot_Angle = 3f;
    /// <summary>
    /// 1.5 gives a circumference of about 9.42, which at two waypoints per unit rounds up to 19
    /// waypoints.
    /// </summary>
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

    public float CreateTargetPosLimitDistance
    {
        get => create_target_pos_limit_distance;
        set => create_target_pos_limit_distance = value;
    }

    public ShotParameter SpreadShot
    {
        get => spread_shot;
        set => spread_shot = value;
    }

    public float SpreadFrame
    {
        get => spread_frame;
        set => spread_frame = value;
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

    public bool IsAliveParentShot
    {
        get => is_alive_parent_shot;
        set => is_alive_parent_shot = value;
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

    public bool IsNotHitWall
    {
        get => is_not_hit_wall;
        set => is_not_hit_wall = value;
    }

    public int ShotEffectBeginFrame
    {
        get => shot_effect_begin_frame;
        set => shot_effect_begin_frame = value;
    }

    public EffectParameter ShotEffectParameter
    {
        get => shot_effect_parameter;
        set => shot_effect_parameter = value;
    }

    public SceneObject ShotEffect
    {
        get => shot_effect;
        set => shot_effect = value;
    }

    public string ParticleJointName
    {
        get => particle_joint_name;
        set => particle_joint_name = value;
    }

    public SceneObject DestroyEffect
    {
        get => destroy_effect;
        set => destroy_effect = value;
    }

    public EffectParameter DestroyEffectParameter
    {
        get => destroy_effect_parameter;
        set => destroy_effect_parameter = value;
    }

    public SceneObject HitEffect
    {
        get => hit_effect;
        set => hit_effect = value;
    }

    public EffectParameter HitEffectParameter
    {
        get => hit_effect_parameter;
        set => hit_effect_parameter = value;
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
    /// While true, bullet and missile shots return before they turn, move, accelerate or test for
    /// the ground. A circle shot skips only its own movement: it still counts off waypoints and can
    /// still end.
    /// </summary>
    public bool UseEffectAnimeMove
    {
        get => use_effect_anime_move;
        set => use_effect_anime_move = value;
    }

    public float YSpeed
    {
        get => y_speed;
        set => y_speed = value;
    }

    /// <summary>
    /// Added with its sign to the bullet's vertical speed after the step's velocity is worked out,
    /// so a bullet that should drop needs a negative value: from a YSpeed of 10, -0.5 brings it to
    /// 0 after 20 frames.
    /// </summary>
    public float Gravity
    {
        get => gravity;
        set => gravity = value;
    }

    public float OneFrameRotAngle
    {
        get => one_frame_rot_Angle;
        set => one_frame_rot_Angle = value;
    }

    /// <summary>
    /// Read once, when the circle shot lays its waypoints. At 0 there are none, and the shot ends
    /// in its first step past the delay.
    /// </summary>
    public float MoveCircleRadius
    {
        get => move_circle_radius;
        set => move_circle_radius = value;
    }
}
