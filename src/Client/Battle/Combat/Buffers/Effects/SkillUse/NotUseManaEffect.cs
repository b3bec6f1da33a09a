/// <summary>An effect that lets the character's skills cost no mana.</summary>
public class NotUseManaEffect : ValueEffect
{
    public override ECategory Category => ECategory.NotUseMana;
}
