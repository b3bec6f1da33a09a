/// <summary>An effect that raises the damage dealt to characters of the nightborn tribe.</summary>
public class TribeKillerNightbornEffect : ValueEffect
{
    public override ECategory Category => ECategory.TribeKillerNightborn;
}
