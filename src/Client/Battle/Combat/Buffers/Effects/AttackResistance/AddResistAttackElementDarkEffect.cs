/// <summary>An effect that raises the resistance to dark attacks.</summary>
public class AddResistAttackElementDarkEffect : ValueEffect
{
    public override ECategory Category => ECategory.AddResistAttackElementDark;
}
