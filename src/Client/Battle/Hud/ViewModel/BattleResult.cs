/*
 * Carries a finished quest's figures to its result view, with player, character and gauge values
 * held as before and after pairs. It computes nothing itself, so whoever fills it must keep both
 * sides of a pair in step.
 */
namespace Nemor.ViewModel;

/// <summary>The quest result: rank, rewards, gauges of rank and experience, and the buttons that follow.</summary>
public class BattleResult : ViewModel
{
    public float timeClear;
    public QuestClearRank rank;
    public Scene scene = new();
    public QuestMission missionComplete = new();
    public int numGetCrenn;
    public BoostInfo boostDrop = NewBoost();
    public BoostInfo boostCrenn = NewBoost();
    public BoostInfo boostExp = NewBoost();
    /// <summary>
    /// Null until assigned, like the character and gauge arrays below, so it must be set before
    /// anything loops over it.
    /// </summary>
    public DropItem[] dropItems;
    public int numGetRankPt;
    public int numGetExp;
    public Player playerBefore = new();
    public Player playerAfter = new();
    public float rankGaugeBefore;
    public float rankGaugeAfter;
    public Character[] characterListBefore;
    public Character[] characterListAfter;
    public float[] expGaugeListBefore;
    public float[] expGaugeListAfter;
    public float heightStatus;
    public bool isExceeded;
    public bool useNextQuestButton = true;
    public bool useRetryQuestButton = true;
    public Action actResultFinished;
    public Action actResultProgressed;
    public Action actRetry;
    public Action actNextQuest;
    public Action actOk;
    public Action<VekIconButton> actLongPressVek;
    public Action<GearIconButton> actLongPressGear;
    public Action<ItemIconButton> actLongPressItem;
    public Action actCompletedOkButtonInAnimation;

    /// <summary>
    /// Static because field initialisers cannot call instance methods; each call builds a new
    /// BoostInfo already set to Drop.
    /// </summary>
    private static BoostInfo NewBoost() => new() { currentChangingType = BoostInfo.BoostType.Drop };
}
