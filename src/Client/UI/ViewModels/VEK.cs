namespace Nemor.ViewModel;

/// <summary>The view model of one weapon.</summary>
public partial class VEK : ViewModel
{
    /// <summary>An ordinary weapon, or one that is only material for reinforcing or evolving.</summary>
    public enum VekCategory
    {
        INVALID = 0,
        NORMAL = 1,
        REINFORCE = 2,
        EVOLUTION = 3,
    }

    /// <summary>What the number on a weapon icon shows.</summary>
    public enum VekNumType
    {
        None = 0,
        Lv = 1,
        Get = 2,
    }

    /// <summary>The reach of a weapon's skill.</summary>
    public enum Range
    {
        INVALID = 0,
        SHORT = 1,
        LONG = 2,
    }
}
