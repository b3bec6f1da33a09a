/// <summary>An effect that lowers the chance of skill sealing reaching the character.</summary>
public class ResistSkillSealedEffect : ValueEffect
{
    public override ECategory Category => ECategory.ResistSkillSealed;
}
