/// <summary>A regeneration: the combat state's regeneration step ticks it by its interval, with its own timer.</summary>
public abstract class RegenerationEffect : ValueEffect, IEffectPeriodicalHandler
{
    /// <summary>Seconds since the last tick; read and written by the combat state.</summary>
    public float Timer;

    public override void Enter(BufferComponent component)
    {
        RecordIdentity();
        Timer = 0f;
    }

    public void Execute() { }
}
