namespace Nemor.ViewModel;

/// <summary>What the splash view reports: the end of its sequence.</summary>
public class Splash : ViewModel
{
    /// <summary>Called once when the splash has faded out.</summary>
    public System.Action actOnFinished;
}
