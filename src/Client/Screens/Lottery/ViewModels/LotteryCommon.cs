using System;

namespace Nemor.ViewModel;

/// <summary>What the lottery's top and result share: the gems held and the price buttons' actions.</summary>
public class LotteryCommon : ViewModel
{
    /// <summary>The kind of a price button; also the frame of the button that shows it.</summary>
    public enum LotteryButtonType
    {
        Normal = 0,
        Limited = 1,
        Other = 2,
        Free = 3,
    }

    /// <summary>What a lottery is paid with, for the pay display.</summary>
    public enum LotteryPayType
    {
        Gem = 0,
        Other = 1,
        Free = 2,
    }

    public enum LotteryType
    {
        All = 0,
        Vek = 1,
        Gear = 2,
        Free = 3,
        Character = 4,
    }

    public int numGemFree;
    public int numGemCompensation;
    public Action<uint, LotteryButton> actLottery;
    public Action actBuyGem;
    public Action actGemHistory;
    public Action actLaw;
}

/// <summary>The lottery top: the tabs with their counts and the pages of the selected tab.</summary>
public class LotteryTop : LotteryCommon
{
    public enum TabType
    {
        All = 0,
        Character = 1,
        Vek = 2,
        Gear = 3,
        Reward = 4,
    }

    public const int TabCount = 5;

    public int[] tabLotteryCountList = new int[TabCount];
    public TabType selectedTab = TabType.Character;

    // No pages is an empty list, not a missing one: the view counts and walks the pages of every tab.
    public Lottery[] lotteryList = [];
    public int numSelected;
    public Action actTab;
    public Action<uint> actEmission;
    public Action<uint> actVekDetail;
    public Action<uint> actGearDetail;
}

/// <summary>One lottery's page: its picture, period, pay display and price buttons.</summary>
public class Lottery : ViewModel
{
    public uint id;
    public LotteryCommon.LotteryType lotteryType;
    public LotteryCommon.LotteryPayType lotteryPayType;

    // A lottery built without prices has no buttons, an empty list the view walks like any other.
    public LotteryButton[] lotteryButtonList = [];
    public string mainAssetString;
    public string payItemAssetString;
    public int numPayItem;
    public string textCaution;
    public int priority;
    public bool useBtnEmission;
}

/// <summary>One price button: what it draws, what it costs and whether it can be pressed.</summary>
public class LotteryButton : ViewModel
{
    public LotteryCommon.LotteryButtonType lotteryButtonType;
    public int count;
    public int numNeed;
    public string payItemAssetString;

    /// <summary>Null when no balloon was set, empty when the price has none.</summary>
    public string balloonAssetString;
    public bool isEnabled;
    public bool useStep;
    public int numStep;
    public bool useLeft;
    public int numLeft;
    public GameData.LotteryPrice lotteryPrice;
    public GameData.Item item;
}
