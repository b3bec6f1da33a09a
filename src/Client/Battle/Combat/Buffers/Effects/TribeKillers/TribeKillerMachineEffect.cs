/// <summary>An effect that raises the damage dealt to characters of the machine tribe.</summary>
public class TribeKillerMachineEffect : ValueEffect
{
    public override ECategory Category => ECategory.TribeKillerMachine;
}
