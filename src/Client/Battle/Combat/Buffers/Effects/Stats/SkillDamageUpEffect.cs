/// <summary>An effect that raises the damage of the character's skills.</summary>
public class SkillDamageUpEffect : ValueEffect
{
    public override ECategory Category => ECategory.SkillDamageUp;
}
