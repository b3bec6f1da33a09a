/// <summary>Shows the toasts of newly completed missions one after another.</summary>
public partial class MissionToastManager
{
    /// <summary>The mission kinds, as the completion reports key them.</summary>
    public enum MissionType
    {
        Cumulative = 0,
        Daily = 1,
        Weekly = 2,
    }
}
