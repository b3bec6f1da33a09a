/// <summary>An effect that keeps the character from flinching.</summary>
public class SuperArmorEffect : BufferEffect
{
    public override ECategory Category => ECategory.SuperArmor;
}
