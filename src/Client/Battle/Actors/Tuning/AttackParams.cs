/*
 * Groups the values of one attack as public fields with starting values and no methods, so nothing
 * here checks or clamps what is assigned, and an attack can nest others of its own type.
 */
using Engine;

/// <summary>A kept, serialisable attack description; nothing in play makes or reads it.</summary>
[Serializable]
public class AttackParams
{
    public enum ECollisionType
    {
        Sphere = 1,
        Box = 2,
        CircleSector = 3,
        None = 4,
    }

    public enum ECollisionType2
    {
        Normal = 1,
        Piercing = 2,
    }

    /// <summary>
    /// Without this initialiser the field would start at 0, a value no member of its enum has.
    /// </summary>
    public ECollisionType CollisionType = ECollisionType.Box;
    public bool LockOn = true;
    public bool IsRangedAttack;
    public string StateName = "";
    public string ComboName = "";
    public float AnimationStartTime;
    public float ComboBeginTime = 0.16f;
    public string SoundClipName = "";
    public float SoundClipTiming;
    public float AttackableRange = 2f;
    public int Damage = 10;
    public float CollisionTiming;
    public float CollisionLifeTime = 1f;
    public float MaxCollisionHit = -1f;
    public float Height;
    public float Angle;
    public float Radius;
    public Vector3 Size = Vector3.one;
    public float InitialDirection;
    public float InitialDistance = 1f;
    public float Tracking;
    public int Attribute;
    public float ComboTimingBonus;
    /// <summary>
    /// Starts empty rather than null, so a loop over a new instance's sub-attacks runs zero times;
    /// each element is a full description with its own nested array.
    /// </summary>
    public AttackParams[] SubAttacks = [];
    public string ParticleName = "";
    public Vector3 ParticleRotation;
    public Vector3 Force = Vector3.zero;
    public float KnockbackSpeed;
    public float KnockbackDecel;
    public Vector3 MoveForce = Vector3.zero;
    public string TriggerEventName = "";
}
