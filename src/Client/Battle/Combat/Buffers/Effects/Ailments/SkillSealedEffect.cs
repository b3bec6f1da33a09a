/// <summary>The skill seal: neither skills nor special arts can be used while it holds.</summary>
public class SkillSealedEffect : AilmentEffect
{
    public override ECategory Category => ECategory.SkillSealed;

    protected override string VisualWord => "sealed";

    protected override void SetFlag(bool on)
    {
        mCombat.IsSkillSealed = on;
        mCombat.IsForceAbilitySealed = on;
    }
}
