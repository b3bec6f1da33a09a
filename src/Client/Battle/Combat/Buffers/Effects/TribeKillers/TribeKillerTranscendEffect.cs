/// <summary>An effect that raises the damage dealt to characters of the transcend tribe.</summary>
public class TribeKillerTranscendEffect : ValueEffect
{
    public override ECategory Category => ECategory.TribeKillerTranscend;
}
