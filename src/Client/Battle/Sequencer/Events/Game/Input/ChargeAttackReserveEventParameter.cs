/// <summary>
/// Sets the hold that is needed, counted in frames and turned into seconds by the event, and the
/// attack name written to the board with the reservation.
/// </summary>
[Serializable]
public class ChargeAttackReserveEventParameter : BasicEventParmaeter
{
    public int chargeFrame;
    public string nextChargeAttackName;

    public int ChargeFrame
    {
        get => chargeFrame;
        set => chargeFrame = value;
    }

    public string NextChargeAttackName
    {
        get => nextChargeAttackName;
        set => nextChargeAttackName = value;
    }

    public override string Category => "Flag";
}

public sealed class ChargeAttackReserveEventParameterContainer
    : SequencerParameterContainer<ChargeAttackReserveEventParameter> { }
