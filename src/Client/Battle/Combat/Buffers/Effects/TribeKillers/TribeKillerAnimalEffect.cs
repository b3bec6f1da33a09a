/// <summary>An effect that raises the damage dealt to characters of the animal tribe.</summary>
public class TribeKillerAnimalEffect : ValueEffect
{
    public override ECategory Category => ECategory.TribeKillerAnimal;
}
