/// <summary>An effect that lowers damage taken from a class the character is weak against.</summary>
public class ResistClassDamageDownEffect : ValueEffect
{
    public override ECategory Category => ECategory.ResistClassDamageDown;

    protected override bool LogsMigrate => false;
}
