/*
 * Holds the settings of one particle effect for VantraParticleEvent, which reads the name when
 * loading, the joint at init, and the placement and lifetime at enter. The vectors are created
 * with the record, because the event converts them without a null check.
 */
using BinaryUtils;

[Serializable]
public class VantraParticleEventParameter : BasicEventParmaeter
{
    /// <summary>The effect parameter asset; the "ef_ge", "ef_ch" and "ef_en" families are preloaded by the battle.</summary>
    public string parameterName;
    public bool syncOwnerDeltaTime;
    /// <summary>
    /// A joint that is found wins over detach; with an empty or unknown name the effect goes on the
    /// owner's root or, with detach, into the world.
    /// </summary>
    public string jointName;

    /// <summary>Lifetime in frames; 0 or less keeps the effect's own.</summary>
    public float deadTimer;
    /// <summary>
    /// Turned by the effect's rotation before localRotation is applied, so that setting does not
    /// change the direction of the offset.
    /// </summary>
    public MyVector3 jointOffset = new();
    public MyVector3 localRotation = new();

    /// <summary>(0, 0, 0) keeps the effect's own scale.</summary>
    public MyVector3 localScale = new();
    public bool ignoreRotateXZ;
    /// <summary>
    /// Acts at the end of the action, and only removes an effect whose deadTimer is 0 or less.
    /// </summary>
    public bool sequenceEndDestroy = true;
    /// <summary>
    /// The effect starts at the owner's position and rotation but gets no parent, so it does not
    /// follow the owner.
    /// </summary>
    public bool detach;

    public string ParameterName
    {
        get => parameterName;
        set => parameterName = value;
    }

    public bool SyncOwnerDeltaTime
    {
        get => syncOwnerDeltaTime;
        set => syncOwnerDeltaTime = value;
    }

    public string JointName
    {
        get => jointName;
        set => jointName = value;
    }

    public float DeadTimer
    {
        get => deadTimer;
        set => deadTimer = value;
    }

    public MyVector3 JointOffset
    {
        get => jointOffset;
        set => jointOffset = value;
    }

    public MyVector3 LocalRotation
    {
        get => localRotation;
        set => localRotation = value;
    }

    public MyVector3 LocalScale
    {
        get => localScale;
        set => localScale = value;
    }

    public bool IgnoreRotateXZ
    {
        get => ignoreRotateXZ;
        set => ignoreRotateXZ = value;
    }

    public bool SequenceEndDestroy
    {
        get => sequenceEndDestroy;
        set => sequenceEndDestroy = value;
    }

    public bool Detach
    {
        get => detach;
        set => detach = value;
    }

    public override string Category => "Particle";
}

public sealed class VantraParticleEventParameterContainer
    : SequencerParameterContainer<VantraParticleEventParameter> { }
