/// <summary>The poison ailment: slip damage every interval.</summary>
public class PoisonEffect : DamageOverTimeEffect
{
    public override ECategory Category => ECategory.Poison;

    protected override string VisualWord => "poison";

    protected override void SetFlag(bool on) => mCombat.IsPoison = on;
}
