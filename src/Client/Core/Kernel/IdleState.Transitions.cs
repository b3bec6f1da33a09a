namespace Nemor;

// The scene controllers release the idle state through these; the idle state's own behaviour lives beside it.
public partial class IdleState
{
    /// <summary>Set by the idle state; taken and called once by the game scene's controller when it is entered.</summary>
    public static Action nextTransition { get; set; }

    /// <summary>The developer's direct battle start, taken and called by the battle scene's controller.</summary>
    public static Action debugTransition { get; set; }
}
