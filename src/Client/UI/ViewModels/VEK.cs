namespace Nemor.ViewModel;

/// <summary>The view model of one weapon.</summary>
public partial class VEK : ViewModel
{
    /// <summary>The reach of a weapon's skill.</summary>
    public enum Range
    {
        INVALID = 0,
        SHORT = 1,
        LONG = 2,
    }
}
