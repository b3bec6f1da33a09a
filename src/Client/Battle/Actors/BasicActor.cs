using Engine;

/// <summary>A battle actor. Only the part the sequencer's clock reads is declared so far.</summary>
public class BasicActor : Behaviour
{
    /// <summary>The actor's delta time of the current battle step; 1/60 s before its first step.</summary>
    protected float mDeltaTime = 0.016666668f;

    public virtual float GetDeltaTime() => mDeltaTime;
}
