namespace Nemor.ViewModel;

/// <summary>One piece of gear for display.</summary>
public partial class Gear : ViewModel
{
    /// <summary>Ordinary gear, or gear that is only material for reinforcing.</summary>
    public enum GearCategory
    {
        INVLAID = 0,
        NORMAL = 1,
        REINFORCE = 2,
    }

    /// <summary>What the number on a gear icon shows.</summary>
    public enum GearNumType
    {
        None = 0,
        Lv = 1,
        Get = 2,
    }
}
