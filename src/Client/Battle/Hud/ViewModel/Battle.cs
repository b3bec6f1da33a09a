namespace Nemor.ViewModel;

/// <summary>The battle cockpit: the party, the supporter, the clock and the callbacks of its buttons.</summary>
public partial class Battle : ViewModel
{
    public const int DefaultTimeLimit = 30;

    public enum HandedMode
    {
        Right = 0,
        Left = 1,
    }

    public HandedMode handedMode = HandedMode.Right;
    public List<string> enemyAssetStrings = [];

    /// <summary>The playable members by the battle player's change-character id.</summary>
    public OrderedDictionary<int, PartyMember> members = [];
    public Supporter supporter = new();
    public int timeLimit = DefaultTimeLimit;
    public bool isActivateScore;

    // The callbacks keep the model's own order; the battle state hands them over in its buttons' order.
    public Func<bool> actToggleAutoMode;
    public Action actOpenPauseButton;
    public Action actVekLauncherButton;
    public Func<int, bool> actVekButtons;
    public Action actPressedVekButtons;
    public Action actReleasedVekButtons;
    public Action actReleasedInLongPressVekButtons;
    public Func<bool> actFAButton;
    public Action actLockButton;
    public Action actUnLockButton;
    public Func<bool> actReservePlayer1;
    public Func<bool> actReservePlayer2;
}
