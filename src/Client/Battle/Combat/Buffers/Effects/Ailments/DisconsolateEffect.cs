/*
 * Init finds the combat state, Enter raises its flag and keeps the visual, and Exit lowers the
 * flag and releases that visual.
 */
using Corvel.Effect;

/// <summary>The disconsolation ailment: the character's hits earn it no special-art points and no mana.</summary>
public class DisconsolateEffect : AilmentEffect
{
    private CombatComponent mCombat;
    private EffectSystem mEffect;

    public override ECategory Category => ECategory.Disconsolate;

    protected override string VisualWord => "downhearted";

    public override void Init(BufferComponent component) => mCombat = component.GetComponent<CombatComponent>();

    public override void Enter(BufferComponent component)
    {
        mEffect = ShowVisuals(component);
        mCombat.IsDisconsolate = true;
    }

    public override void Exit(BufferComponent component)
    {
        // Passing the field by reference lets the helper null it, so a repeated exit finds nothing
        // to hide.
        HideVisual(ref mEffect);
        mCombat.IsDisconsolate = false;
    }
}
