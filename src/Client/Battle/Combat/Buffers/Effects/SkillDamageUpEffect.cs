/// <summary>An effect that raises the damage of the character's skills.</summary>
public class SkillDamageUpEffect : BufferEffect
{
    public override ECategory Category => ECategory.SkillDamageUp;
}
