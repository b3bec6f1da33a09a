/// <summary>An effect that raises damage dealt to a class the character is strong against.</summary>
public class WeakClassDamageUpEffect : BufferEffect
{
    public override ECategory Category => ECategory.WeakClassDamageUp;
}
