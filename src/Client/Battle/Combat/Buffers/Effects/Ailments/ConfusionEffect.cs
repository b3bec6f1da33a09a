using static ListTargetComponent;

/// <summary>The confusion ailment: a confused enemy picks a random target, and the nearest once it clears.</summary>
public class ConfusionEffect : AilmentEffect
{
    public override ECategory Category => ECategory.Confusion;

    protected override string VisualWord => "confuse";

    public override void Migrate(BufferComponent component, BufferEffect previous, BufferBag bag) =>
        bag.ClearAccumulatedTimer();

    public override void Enter(BufferComponent component)
    {
        base.Enter(component);
        if (mBasic is not Player)
        {
            mCombat.ChangeCurrentTarget(eChangeTargetType.RANDOM, isForce: true, isExecEvent: true);
        }
    }

    public override void Exit(BufferComponent component)
    {
        base.Exit(component);
        if (mBasic is not Player)
        {
            mCombat.ChangeCurrentTarget(eChangeTargetType.NEAR, isForce: false, isExecEvent: true);
        }
    }

    protected override void SetFlag(bool on) => mCombat.IsConfusion = on;
}
