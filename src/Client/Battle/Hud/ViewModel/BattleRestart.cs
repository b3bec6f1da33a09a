namespace Nemor.ViewModel;

/// <summary>The model of a restart view.</summary>
public class BattleRestart : ViewModel
{
    public Action actRestart;
    public Action actResume;
}
