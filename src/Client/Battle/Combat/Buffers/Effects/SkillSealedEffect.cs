/// <summary>The ailment that seals the character's skills.</summary>
public class SkillSealedEffect : BufferEffect
{
    public override ECategory Category => ECategory.SkillSealed;

    public override bool IsBadStatus => true;
}
