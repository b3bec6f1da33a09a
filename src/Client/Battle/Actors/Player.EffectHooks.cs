// What the effects ask of a player. Declared here with only what the effects need.
public partial class Player
{
    /// <summary>What holding still does: nothing, invoke at full charge, timed charge, guard or dash.</summary>
    public enum eChargeType
    {
        None = 0,
        MaxInvoke = 1,
        TimeCharge = 2,
        Guard = 3,
        Dash = 4,
    }

    public eChargeType ChargeType { get; set; }

    /// <summary>The transformed form's arrival sequence runs; the player counts as being in a cut-in meanwhile.</summary>
    public bool IsExecMetamorphoseAfterSequence { get; set; }
}
