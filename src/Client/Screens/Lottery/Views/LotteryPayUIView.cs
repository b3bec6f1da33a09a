using System.Collections.Generic;
using Engine;
using Engine.UI;
using Nemor.ViewModel;
using PayType = Nemor.ViewModel.LotteryCommon.LotteryPayType;

/// <summary>
/// What the lottery top and a draw's result show alike: the pay display (the gems held, kept up to date while the
/// view lives, or the lottery's own item), and the unit texts and step label places of their price buttons.
/// </summary>
public abstract class LotteryPayUIView<TModel> : ModelBasedUIView<TModel>
    where TModel : LotteryCommon, new()
{
    public const string TapSound = "tap";
    private const int NoPayFrame = 0;
    private const int GemFrame = 1;
    private const int ItemFrame = 2;

    public XIUIFrame payItemContainer;
    public XIUIText textGemFree;
    public XIUIText textGemCompensation;
    public XIUIText textNeed;
    public LoadImage gemFreeImage;
    public LoadImage gemCompensationImage;
    public LoadImage payItemImage;

    /// <summary>The unit texts: 0 for one draw, 1 for more.</summary>
    public List<string> textUnitList = [];

    /// <summary>The step label's places: 0 beside a balloon, 1 without one.</summary>
    public List<Vector3> stepVecList = [];

    // A view can wake before the game machine has made the store; with none there is nothing to listen to.
    protected override void Awake()
    {
        // A view made while no store exists yet (a layout shown on its own) has no gems to follow.
        if (GameData.instance is { } store)
            store.onChangeGem += SetGem;
        base.Awake();
    }

    protected override void OnDestroy()
    {
        if (GameData.instance is { } store)
            store.onChangeGem -= SetGem;
        base.OnDestroy();
    }

    public void SetGem(int total)
    {
        var balance = GameData.instance.balance;
        SetHCNum(balance.free, balance.charge);
    }

    public void SetHCNum(int free, int charge)
    {
        viewModel.numGemFree = free;
        viewModel.numGemCompensation = charge;
        if (textGemFree)
            textGemFree.Num = free;
        if (textGemCompensation)
            textGemCompensation.Num = charge;
    }

    /// <summary>Shows what the lottery is paid with; no lottery shows nothing.</summary>
    public void SetPayItem(Lottery lottery)
    {
        if (!payItemContainer)
            return;
        switch (lottery?.lotteryPayType)
        {
            case PayType.Other:
                payItemContainer.Num = ItemFrame;
                if (textNeed)
                    textNeed.Num = lottery.numPayItem;
                if (payItemImage)
                    payItemImage.assetString = lottery.payItemAssetString;
                break;
            case PayType.Gem:
                payItemContainer.Num = GemFrame;
                if (textGemFree)
                    textGemFree.Num = viewModel.numGemFree;
                if (textGemCompensation)
                    textGemCompensation.Num = viewModel.numGemCompensation;
                if (gemFreeImage)
                    gemFreeImage.assetString = lottery.payItemAssetString;
                if (gemCompensationImage)
                    gemCompensationImage.assetString = lottery.payItemAssetString;
                break;
            default:
                payItemContainer.Num = NoPayFrame;
                break;
        }
    }

    /// <summary>A price button's press, passed on by the button: the lottery and the button pressed are handed on.</summary>
    [CalledByCode]
    public void OnClickLottery(LotteryTopGroupButton button)
    {
        if (viewModel.actLottery == null || !button || button.lotteryButton == null)
            return;
        SetContaintsTouchEnable(false);
        viewModel.actLottery(button.id, button.lotteryButton);
    }

    public void OnClickBuyGem() => Tap(viewModel.actBuyGem);

    // The lottery screens leave the gem history and the legal notice unset and show no button for them, so nothing
    // binds these two; once a screen sets the actions, they hand the press on as the others do.
    [CalledByCode]
    public void OnClickGemHistory() => Tap(viewModel.actGemHistory);

    [CalledByCode]
    public void OnClickLaw() => Tap(viewModel.actLaw);
}
