/// <summary>Restores mana every interval while held.</summary>
public class RegeneManaEffect : RegenerationEffect
{
    public override ECategory Category => ECategory.RegeneMana;
}
