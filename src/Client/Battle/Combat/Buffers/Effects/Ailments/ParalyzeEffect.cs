/// <summary>The paralysis ailment: knocked down until it ends; its armour ends with it at once.</summary>
public class ParalyzeEffect : KnockDownEffect
{
    public override ECategory Category => ECategory.Paralyze;

    protected override string VisualWord => "paralyze";

    public override void Enter(BufferComponent component)
    {
        StopActions();
        ShowVisuals();
        SetFlag(true);
        LieDown();
        mBasic?.ClearDamageReaction();
    }

    public override void Exit(BufferComponent component)
    {
        HideVisual();
        SetFlag(false);
        GetUpUnless<SleepEffect>(component);
        mCombat.IsSuperArmour = false;
    }

    protected override void SetFlag(bool on) => mCombat.IsParalyze = on;
}
