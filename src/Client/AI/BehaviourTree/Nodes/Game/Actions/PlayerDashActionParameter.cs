using Corvel.BehaviourTree;

public class PlayerDashActionParameter : BasicActionParmaeter
{
    /// <summary>Seconds of guard before the dash moves.</summary>
    public float startWaitTime;

    /// <summary>Dash speed: the length of the move vector handed to the locomotor.</summary>
    public float maxSpeed;

    /// <summary>Speed taken off on every tick of braking.</summary>
    public float decel;
}

public sealed class PlayerDashActionParameterContainer : BehaviourParameterContainer<PlayerDashActionParameter> { }
