/// <summary>Cures the skill seal ailment.</summary>
public class CureSkillSealedEffect : CureEffect<SkillSealedEffect>
{
    public override ECategory Category => ECategory.CureSkillSealed;
}
