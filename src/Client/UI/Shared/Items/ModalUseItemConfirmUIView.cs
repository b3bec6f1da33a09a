using Engine;
using Engine.UI;
using Nemor;
using Nemor.ViewModel;
using static IconMarks;

/// <summary>
/// Asks before gems or another currency are spent on an item: what is paid, how much, and what the player holds,
/// in the alert colour when it is not enough. While open it follows the gem balance.
/// </summary>
public class ModalUseItemConfirmUIView : MenuModalUIView<ModalUseItemConfirm>
{
    private const string SeDuplicator = "tap_btn_go";
    private const string SeNormal = "tap_btn_decision";

    public static ModalUseItemConfirmUIView original { get; set; }

    public XIUIText textConfirmMessage;
    public XIUIText textConsumedAmount;
    public XIUIText textChargeGemAmount;
    public XIUIText textAllGemChrageAmount;
    public XIUIText textAllGemFreeAmount;
    public XIUIText textTicketName;
    public XIUIText textOtherAmount;
    public LoadImage consumeIconImage;
    public LoadImage chargeGemIconImage;
    public LoadImage allGemChargeIconImage;
    public LoadImage allGemFreeIconImage;
    public LoadImage otherCurrencyIconImage;
    public Color defaultTextColor = new(0.965f, 0.945f, 0.894f, 1f);
    public Color alertTextColor = new(1f, 0.42f, 0.369f, 1f);
    public XIUIFrame possessionFrame;

    public static Handler<ModalUseItemConfirmUIView> AddView(UIViewPriority priority) =>
        AddView(UICanvasManager.DefaultCanvasName, priority);

    public static Handler<ModalUseItemConfirmUIView> AddView(string canvasName, UIViewPriority priority) =>
        AddView(canvasName, original, priority);

    public static Handler<ModalUseItemConfirmUIView> AddView(
        ModalUseItemConfirmUIView asset,
        UIViewPriority priority
    ) => AddView(UICanvasManager.DefaultCanvasName, asset, priority);

    protected override void OnDestroy()
    {
        if (GameData.instance is { } store)
            store.onChangeGem -= SetGem;
        base.OnDestroy();
    }

    protected override void Awake()
    {
        // A confirmation made before the store exists (a tool's preview) has no balance to follow.
        if (GameData.instance is { } store)
            store.onChangeGem += SetGem;
        base.Awake();
    }

    private const string GemHistoryButtonPath = "Panel/History";
    private const string LawButtonPath = "Panel/Law";

    public override void Initialize()
    {
        SeConfirmView();
        ShowBoundLinks();
        SetContaintsTouchEnable(false);
    }

    // The gem history and the payment law show only when the caller gives them somewhere to go. No screen of this
    // game binds either, so shown they would always be buttons that do nothing when pressed.
    private void ShowBoundLinks()
    {
        sceneObject.transform.Find(GemHistoryButtonPath).sceneObject.SetActive(viewModel.actGemHistory is not null);
        sceneObject.transform.Find(LawButtonPath).sceneObject.SetActive(viewModel.actLaw is not null);
    }

    /// <summary>The gem balance changed: the all-gems amounts follow it.</summary>
    public void SetGem(int total)
    {
        // Before the first balance has arrived from the server the player holds no gems of either kind.
        var balance = GameData.instance?.balance;
        SetHCNum(balance?.free ?? 0, balance?.charge ?? 0);
    }

    public void SetHCNum(int free, int charge)
    {
        viewModel.possessionFreeGemAmount = free;
        viewModel.possessionChargeGemAmount = charge;
        SetNum(textAllGemChrageAmount, charge);
        SetNum(textAllGemFreeAmount, free);
    }

    public void SeConfirmView()
    {
        var model = viewModel;
        var icon = model.consumedType switch
        {
            ModalUseItemConfirm.ConsumedType.ChargeGem => ShowConsumeContainerByChargeGem(),
            ModalUseItemConfirm.ConsumedType.AllGems => ShowConsumeContainerByAllGems(),
            ModalUseItemConfirm.ConsumedType.Other => ShowConsumeContainerByTicket(),
            _ => "",
        };
        SetFrame(possessionFrame, (int)model.consumedType);
        SetPicture(consumeIconImage, icon);
        SetText(textConfirmMessage, model.confirmMessage);
        SetNum(textConsumedAmount, model.consumedAmount);
        SetCosumeTextColor();
    }

    public string ShowConsumeContainerByChargeGem()
    {
        SetPicture(chargeGemIconImage, viewModel.assetStringGemIcon);
        SetNum(textChargeGemAmount, viewModel.possessionChargeGemAmount);
        return viewModel.assetStringGemIcon;
    }

    public string ShowConsumeContainerByAllGems()
    {
        SetPicture(allGemChargeIconImage, viewModel.assetStringGemIcon);
        SetPicture(allGemFreeIconImage, viewModel.assetStringGemIcon);
        SetNum(textAllGemChrageAmount, viewModel.possessionChargeGemAmount);
        SetNum(textAllGemFreeAmount, viewModel.possessionFreeGemAmount);
        return viewModel.assetStringGemIcon;
    }

    public string ShowConsumeContainerByTicket()
    {
        SetPicture(otherCurrencyIconImage, viewModel.assetStringOtherIcon);
        SetText(textTicketName, viewModel.ticketName);
        SetNum(textOtherAmount, viewModel.possessionOtherAmount);
        return viewModel.assetStringOtherIcon;
    }

    public void SetCosumeTextColor()
    {
        if (textConsumedAmount != null && textConsumedAmount.Label)
            textConsumedAmount.Label.color = viewModel.isEnoughPossesionGem ? defaultTextColor : alertTextColor;
    }

    public void OnClickOk()
    {
        PlaySe(viewModel.itemType == ModalUseItemConfirm.ItemType.Duplicator ? SeDuplicator : SeNormal);
        Tap(viewModel.actOk);
    }

    public void OnClickReturn() => Tap(viewModel.actReturn);

    public void OnClickGemHistory() => Tap(viewModel.actGemHistory);

    public void OnClickLaw() => Tap(viewModel.actLaw);
}
