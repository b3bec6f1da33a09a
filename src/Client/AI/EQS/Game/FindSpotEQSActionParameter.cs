/*
 * Carries the settings from which FindSpotEQSAction builds its query: a distance test around the
 * owner and another around the current target. The properties read and write the public fields
 * directly, with no checks. The action copies the distance settings into its tests in Init, so
 * values set after that do not reach the built query.
 */
using Corvel.BehaviourTree;

public class FindSpotEQSActionParameter : RunEQSQueryActionParameter
{
    public enum ETarget
    {
        CurrentTarget = 0,
    }

    public ETarget target = ETarget.CurrentTarget;
    public bool selfDistanceCheckEnabled = true;
    /// <summary>
    /// DistanceVec3Test squares this bound, so 24 becomes 576 and is compared with the squared
    /// distance. A negative value makes its constructor throw.
    /// </summary>
    public float selfDistanceMax = 24f;
    public bool selfDistanceNearIsBetter = true;
    public float selfDistanceCheckFactor = 1f;
    public bool targetDistanceCheckEnabled = true;
    /// <summary>
    /// Measured against squared distance less the squared push radius: with 5 and a push radius of
    /// 1, spots from 1 to about 5.1 away pass, since 25 + 1 = 26.
    /// </summary>
    public float targetDistanceMax = 5f;
    public bool targetDistanceNearIsBetter;
    public float targetDistanceCheckFactor = 1f;

    /// <summary>Seconds a debug drawing of the scores would hold; carried as data.</summary>
    public float debugDurationSec = 0.1f;

    public ETarget Target
    {
        get => target;
        set => target = value;
    }
    public bool SelfDistanceCheckEnabled
    {
        get => selfDistanceCheckEnabled;
        set => selfDistanceCheckEnabled = value;
    }
    public float SelfDistanceMax
    {
        get => selfDistanceMax;
        set => selfDistanceMax = value;
    }
    public bool SelfDistanceNearIsBetter
    {
        get => selfDistanceNearIsBetter;
        set => selfDistanceNearIsBetter = value;
    }
    public float SelfDistanceCheckFactor
    {
        get => selfDistanceCheckFactor;
        set => selfDistanceCheckFactor = value;
    }
    public bool TargetDistanceCheckEnabled
    {
        get => targetDistanceCheckEnabled;
        set => targetDistanceCheckEnabled = value;
    }
    public float TargetDistanceMax
    {
        get => targetDistanceMax;
        set => targetDistanceMax = value;
    }
    public bool TargetDistanceNearIsBetter
    {
        get => targetDistanceNearIsBetter;
        set => targetDistanceNearIsBetter = value;
    }
    public float TargetDistanceCheckFactor
    {
        get => targetDistanceCheckFactor;
        set => targetDistanceCheckFactor = value;
    }
    public float DebugDurationSec
    {
        get => debugDurationSec;
        set => debugDurationSec = value;
    }
}

public sealed class FindSpotEQSActionParameterContainer : BehaviourParameterContainer<FindSpotEQSActionParameter> { }
