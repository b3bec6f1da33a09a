/// <summary>An effect that follows each ordinary hit of the character with an extra magic hit.</summary>
public class AddDamageEffect : BufferEffect
{
    public override ECategory Category => ECategory.AddDamage;
}
