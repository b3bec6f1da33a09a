/// <summary>An effect that keeps the character from flinching.</summary>
public class SuperArmorEffect : ValueEffect
{
    public override ECategory Category => ECategory.SuperArmor;

    protected override bool LogsMigrate => false;
}
