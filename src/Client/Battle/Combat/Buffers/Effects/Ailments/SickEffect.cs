/// <summary>The sickness ailment: health cannot be restored while it holds.</summary>
public class SickEffect : AilmentEffect
{
    public override ECategory Category => ECategory.Sick;

    protected override string VisualWord => "sick";

    protected override void SetFlag(bool on) => mCombat.IsSick = on;
}
