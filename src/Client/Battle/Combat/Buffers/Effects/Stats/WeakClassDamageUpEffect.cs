/// <summary>An effect that raises damage dealt to a class the character is strong against.</summary>
public class WeakClassDamageUpEffect : ValueEffect
{
    public override ECategory Category => ECategory.WeakClassDamageUp;

    protected override bool LogsMigrate => false;
}
