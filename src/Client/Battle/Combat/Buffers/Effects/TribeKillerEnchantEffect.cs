/// <summary>An effect that raises the damage dealt to characters of the enchant tribe.</summary>
public class TribeKillerEnchantEffect : BufferEffect
{
    public override ECategory Category => ECategory.TribeKillerEnchant;
}
