using Corvel.Effect;

/// <summary>The paralysis ailment: knocked down until it ends; its armour ends with it at once.</summary>
public class ParalyzeEffect : KnockDownEffect
{
    private CombatComponent mCombat;
    private AnimationComponent mAnim;
    private EffectSystem mEffect;

    public override ECategory Category => ECategory.Paralyze;

    protected override string VisualWord => "paralyze";

    public override void Init(BufferComponent component)
    {
        mCombat = component.GetComponent<CombatComponent>();
        mAnim = component.GetComponent<AnimationComponent>();
    }

    public override void Enter(BufferComponent component)
    {
        var character = component.GetComponent<BasicCharacter>();
        StopActions(character);
        mEffect = ShowVisuals(character);
        mCombat.IsParalyze = true;
        LieDown(mAnim, mCombat);
        // Only a character has a damage reaction pending.
        character?.ClearDamageReaction();
    }

    public override void Exit(BufferComponent component)
    {
        HideVisual(ref mEffect);
        mCombat.IsParalyze = false;
        GetUpUnless<SleepEffect>(component, mAnim);
        mCombat.IsSuperArmour = false;
    }
}
