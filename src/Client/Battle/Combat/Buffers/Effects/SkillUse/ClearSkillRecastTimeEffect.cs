/// <summary>Makes every skill of its holder ready at once, as it enters.</summary>
public class ClearSkillRecastTimeEffect : ValueEffect
{
    private SkillComponent mSkill;

    public override ECategory Category => ECategory.ClearSkillRecastTime;

    public override void Init(BufferComponent component) => mSkill = component.GetComponent<SkillComponent>();

    // A holder without skills (an enemy, a gimmick) has no recast to clear.
    public override void Enter(BufferComponent component) => mSkill?.ClearRecastTime();
}
