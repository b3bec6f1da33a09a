public partial class LocomotorComponent
{
    /// <summary>The just-evasion window of the running evasion; a hit while it is open counts as a just evasion.</summary>
    public bool IsJustTiming
    {
        get => mEvasion.IsJustTiming;
        set => mEvasion.IsJustTiming = value;
    }
}
