/// <summary>An effect that raises the damage the character deals.</summary>
public class DamageUpEffect : ValueEffect
{
    public override ECategory Category => ECategory.DamageUp;
}
