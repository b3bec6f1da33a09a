/// <summary>An effect that lets the character's skills skip their recast time.</summary>
public class NoRecastSkillEffect : ValueEffect
{
    public override ECategory Category => ECategory.NoRecastSkill;
}
