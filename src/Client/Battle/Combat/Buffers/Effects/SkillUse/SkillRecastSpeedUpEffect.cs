/// <summary>Shown and logged only: it changes no recast time.</summary>
public class SkillRecastSpeedUpEffect : ValueEffect
{
    public override ECategory Category => ECategory.SkillRecastSpeedUp;
}
