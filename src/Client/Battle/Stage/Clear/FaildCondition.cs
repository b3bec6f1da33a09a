/// <summary>One condition under which the stage is failed.</summary>
public class FaildCondition
{
    public enum EType
    {
        TimeUp = 0,
        DeadAll = 1,
        DeadSupporter = 2,
    }

    public FaildCondition(EType type) => Type = type;

    public EType Type { get; }

    /// <summary>
    /// Fetches the current battle state anew on each call, then defers to the overload below.
    /// </summary>
    public bool IsFaild() => IsFaild(Kernel.I.GetControllerState<BasicControllerState>());

    /// <summary>
    /// TimeUp asks the kernel's clock and ignores the state passed in; a value outside the enum
    /// yields false.
    /// </summary>
    public bool IsFaild(BasicControllerState state) =>
        Type switch
        {
            EType.TimeUp => Kernel.I.Time.IsTimeOver(),
            EType.DeadAll => state.partyManager.IsDead,
            EType.DeadSupporter => state.partyManager.IsDeadNpc,
            _ => false,
        };
}
