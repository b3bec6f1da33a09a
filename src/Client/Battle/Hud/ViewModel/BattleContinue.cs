namespace Nemor.ViewModel;

/// <summary>The continue offer after a defeat or a time-up: what a continue costs and whether the player can pay.</summary>
public class BattleContinue : ViewModel
{
    public enum ConsumeItemType
    {
        // The continue coin. The view-model list calls this member Quorin; the continue machine, its dialog and the
        // dialog's coin amount text (textOstrelCoinConsumeAmount) all say Ostrel, so the one name they share is kept.
        Ostrel = 0,
        Gem = 1,
    }

    public ConsumeItemType consumeItemType = ConsumeItemType.Ostrel;
    public int consumeItemAmount;
    public int containableAmount;
    public int possessionItemAmout;
    public string assetString;
    public bool isContinuable = true;
    public bool isEnoughAmount = true;
    public bool isEnableCountDown;
    public bool isRankingEvent;
    public Action actFinishedCounDownTimer;
    public Action actResign;
    public Action actContinueReborn;
    public int gem;
    public int needGem;
}
