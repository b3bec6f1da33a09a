namespace Nemor.ViewModel;

/// <summary>The pause menu: what this battle has dropped so far, the quest, and the menu's callbacks.</summary>
public class BattlePause : ViewModel
{
    public int crenn;
    public int vekAmount;
    public int gearAmount;
    public int itemAmount;
    public int epAmount;
    public int scoreAmount;
    public Scene scene = new();
    public bool isEP;
    public bool isScore;

    // The callbacks keep the model's own order; the pause menu state hands them over in its own.
    public Action actOpenSystemSettingButton;
    public Action actOpenBattleSettingButton;
    public Action actClosePauseButton;
    public Action actResign;
    public Action actRestart;
    public Action actQuestDetail;
}
