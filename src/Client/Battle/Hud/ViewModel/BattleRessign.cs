namespace Nemor.ViewModel;

/// <summary>The model of a give-up view.</summary>
public class BattleRessign : ViewModel
{
    public Action actRetire;
    public Action actResume;
}
