/*
 * Sets the confusion flag and shows the visual on entry, and takes both back on exit. Holders
 * other than a Player also change target at each end, through the CombatComponent that Init finds,
 * so Init must come before Enter.
 */
using Corvel.Effect;
using static ListTargetComponent;

/// <summary>The confusion ailment: a confused enemy picks a random target, and the nearest once it clears.</summary>
public class ConfusionEffect : AilmentEffect
{
    private CombatComponent mCombat;
    private EffectSystem mEffect;

    public override ECategory Category => ECategory.Confusion;

    protected override string VisualWord => "confuse";

    /// <summary>
    /// Restarts the time as the base does, but without its log line.
    /// </summary>
    public override void Migrate(BufferComponent component, BufferEffect previous, BufferBag bag) =>
        bag.ClearAccumulatedTimer();

    public override void Init(BufferComponent component) => mCombat = component.GetComponent<CombatComponent>();

    public override void Enter(BufferComponent component)
    {
        var character = component.GetComponent<BasicCharacter>();
        mEffect = ShowVisuals(character);
        mCombat.IsConfusion = true;
        // The test also passes for a null character, so a holder without a BasicCharacter changes
        // target too.
        if (character is not Player)
        {
            mCombat.ChangeCurrentTarget(eChangeTargetType.RANDOM, isForce: true, isExecEvent: true);
        }
    }

    public override void Exit(BufferComponent component)
    {
        HideVisual(ref mEffect);
        mCombat.IsConfusion = false;
        if (component.GetComponent<BasicCharacter>() is not Player)
        {
            mCombat.ChangeCurrentTarget(eChangeTargetType.NEAR, isForce: false, isExecEvent: true);
        }
    }
}
