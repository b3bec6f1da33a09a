/*
 * Holds how often ConsumeManaService spends mana and how much it asks for each time.
 */
using Corvel.BehaviourTree;

public class ConsumeManaServiceParameter : BasicServiceParmaeter
{
    /// <summary>
    /// Cast to int for ManaTimer.Seconds, so the numbers must match its cases; 30 frames give about
    /// 0.5 s.
    /// </summary>
    public enum eIntervalType
    {
        SECOND = 0,
        FRAME = 1,
    }

    public eIntervalType type;

    /// <summary>Seconds, or frames of 1/60 s.</summary>
    public float interval;
    public float value;
}

public sealed class ConsumeManaServiceParameterContainer : BehaviourParameterContainer<ConsumeManaServiceParameter> { }
