// What the effects and personal skills ask of a player. Declared here with only what they need.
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

    private eChargeType mChargeType;

    public eChargeType ChargeType => mChargeType;

    public void ChangeChargeType(eChargeType type) => mChargeType = type;

    /// <summary>The transformed form's arrival sequence runs; the player counts as being in a cut-in meanwhile.</summary>
    public bool IsExecMetamorphoseAfterSequence { get; set; }

    public Nemor.Gender Gender { get; set; }

    public uint MasterCharacterId { get; set; }

    public uint MasterCharacterGroupId { get; set; }

    /// <summary>The aura a player shows while it holds buffs, and the one while it holds bad statuses.</summary>
    public void CreateBuffLoopEffect() => IsBuffAuraShown = true;

    public void DestroyBuffLoopEffect() => IsBuffAuraShown = false;

    public void CreateDebuffLoopEffect() => IsDebuffAuraShown = true;

    public void DestroyDebuffLoopEffect() => IsDebuffAuraShown = false;

    public bool IsBuffAuraShown { get; private set; }

    public bool IsDebuffAuraShown { get; private set; }
}
