/// <summary>The burn ailment: slip damage every interval; each evasion burns off an eighth of it.</summary>
public class FlamesEffect : DamageOverTimeEffect
{
    private float mMaxTime;

    public override ECategory Category => ECategory.Flames;

    /// <summary>The duration the burn entered with.</summary>
    public float MaxTime => mMaxTime;

    protected override string VisualWord => "burn";

    public override void Enter(BufferComponent component)
    {
        base.Enter(component);
        mMaxTime = Duration;
    }

    protected override void SetFlag(bool on) => mCombat.IsFlames = on;
}
