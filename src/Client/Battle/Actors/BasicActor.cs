using Engine;

/// <summary>
/// A battle actor. The battle loop steps it, never the engine's own per-frame calls; it keeps the delta time of
/// the current step for its components.
/// </summary>
public class BasicActor : Behaviour
{
    /// <summary>The actor's delta time of the current battle step; 1/60 s before its first step.</summary>
    protected float mDeltaTime = 0.016666668f;

    private float mPlaySpeed = 1f;

    /// <summary>Multiplies the game delta time for this actor.</summary>
    public float PlaySpeed
    {
        get => mPlaySpeed;
        set => mPlaySpeed = value;
    }

    public virtual float GetDeltaTime() => mDeltaTime;

    /// <summary>Takes this step's game delta time, scaled by the actor's play speed.</summary>
    public virtual void UpdateDeltaTime(float deltaTime) => mDeltaTime = deltaTime * mPlaySpeed;
}
