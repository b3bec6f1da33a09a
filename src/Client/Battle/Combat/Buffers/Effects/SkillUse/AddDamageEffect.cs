/// <summary>An effect that follows each ordinary hit of the character with an extra magic hit.</summary>
public class AddDamageEffect : ValueEffect
{
    public override ECategory Category => ECategory.AddDamage;
}
