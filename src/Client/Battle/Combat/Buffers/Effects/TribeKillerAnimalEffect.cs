/// <summary>An effect that raises the damage dealt to characters of the animal tribe.</summary>
public class TribeKillerAnimalEffect : BufferEffect
{
    public override ECategory Category => ECategory.TribeKillerAnimal;
}
