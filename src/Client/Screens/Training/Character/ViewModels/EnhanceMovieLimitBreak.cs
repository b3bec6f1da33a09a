namespace Nemor.ViewModel;

/// <summary>The limit-break animation of one character.</summary>
public class EnhanceMovieLimitBreak : ViewModel
{
    public Character before;
    public Character after;
    public Action actFinished;
}
