/// <summary>An effect that raises the damage dealt to characters of the enchant tribe.</summary>
public class TribeKillerEnchantEffect : ValueEffect
{
    public override ECategory Category => ECategory.TribeKillerEnchant;
}
