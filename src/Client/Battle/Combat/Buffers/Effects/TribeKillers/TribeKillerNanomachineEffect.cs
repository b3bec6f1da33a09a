/// <summary>An effect that raises the damage dealt to characters of the nanomachine tribe.</summary>
public class TribeKillerNanomachineEffect : ValueEffect
{
    public override ECategory Category => ECategory.TribeKillerNanomachine;
}
