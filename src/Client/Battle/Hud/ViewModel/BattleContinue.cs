namespace Nemor.ViewModel;

/// <summary>The continue offer after a defeat or a time-up: what a continue costs and whether the player can pay.</summary>
public class BattleContinue : ViewModel
{
    public enum ConsumeItemType
    {
        Ostrel = 0, // the continue coin, by the name the continue flow and its dialog give it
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
