using Engine;
using Engine.UI;
using Nemor.ViewModel;
using ZUIScripts;

/// <summary>
/// The amount picker: the piece, what is held, the amount chosen with minus and plus (a held button repeats after a
/// wait, by a step of its own, until released or at the bound) and what that amount brings.
/// </summary>
public class ModalSellItemUIView : CountModalUIView<ModalSellItem>
{
    public static ModalSellItemUIView original { get; set; }

    public RectTransform iconContainer;
    public IconButtonSetter iconButtonSetter;
    public XIUIText textModalTitle;
    public XIUIText textNumSell;
    public XIUIText textNumPossession;
    public XIUIText textNumTip;
    public XIUIText textNumCrenn;
    public ButtonExtends btnMinus;
    public ButtonExtends btnPlus;
    public PressTrigger triggerMinus;
    public PressTrigger triggerPlus;

    // The timing and the step come with the modal's asset.
    public float timeLongTapWait;
    public float timeSpanLoop;
    public int countTimesLoop;
    public int countBlankSeMax;
    public int countBlankSe;
    public int numSellMin;
    public int numSellMax;

    protected override ButtonExtends MinusButton => btnMinus;
    protected override ButtonExtends PlusButton => btnPlus;
    protected override PressTrigger MinusTrigger => triggerMinus;
    protected override PressTrigger PlusTrigger => triggerPlus;
    protected override float LongTapWait => timeLongTapWait;
    protected override float SpanLoop => timeSpanLoop;
    protected override int TimesLoop => countTimesLoop;
    protected override int BlankSeMax => countBlankSeMax;

    protected override int BlankSe
    {
        get => countBlankSe;
        set => countBlankSe = value;
    }

    protected override int Count
    {
        get => viewModel.numSell;
        set => viewModel.numSell = value;
    }

    protected override int Min => numSellMin;
    protected override int Max => numSellMax;
    protected override System.Action Calculation => viewModel.actCalculation;
    protected override System.Action Ok => viewModel.actOk;
    protected override System.Action Return => viewModel.actReturn;

    public static Handler<ModalSellItemUIView> AddView(UIViewPriority priority) =>
        AddView(UICanvasManager.DefaultCanvasName, original, priority);

    protected override void Awake()
    {
        base.Awake();
        if (iconButtonSetter)
            HideTemplates(
                iconButtonSetter.vekIconTemplate,
                iconButtonSetter.gearIconTemplate,
                iconButtonSetter.itemIconTemplate
            );
    }

    public override void Initialize()
    {
        var model = viewModel;
        // The out-game pool keeps one picker and shows it again for the next piece: the last piece's icon goes first.
        ClearIcons();
        switch (model.category)
        {
            case ModalSellItem.Category.Item:
                SetTitle("アイテム売却数");
                iconButtonSetter?.SetItem(model.item, iconContainer, Vector3.one, icons);
                break;
            case ModalSellItem.Category.Gear:
                SetTitle("ギア売却数");
                iconButtonSetter?.SetGear(model.gear, iconContainer, Vector3.one, icons);
                break;
            case ModalSellItem.Category.VEK:
                iconButtonSetter?.SetVek(model.vek, iconContainer, Vector3.one, icons);
                SetTitle("VEK売却数");
                break;
        }
        numSellMin = 0;
        numSellMax = model.numPossession;
        if (textNumPossession)
            textNumPossession.Num = model.numPossession;
        SetNumResult();
        SetNum();
        SetContaintsTouchEnable(false);
    }

    /// <summary>The amount, with each button usable only while its bound is not reached.</summary>
    public override void SetNumResult()
    {
        var amount = viewModel.numSell;
        if (textNumSell)
            textNumSell.Num = amount;
        Enable(btnMinus, triggerMinus, amount != numSellMin);
        Enable(btnPlus, triggerPlus, amount != numSellMax);
    }

    /// <summary>What the amount brings, once the owner has worked it out.</summary>
    public void SetNum()
    {
        if (textNumTip)
            textNumTip.Num = viewModel.numTip;
        if (textNumCrenn)
            textNumCrenn.Num = viewModel.numCrenn;
    }

    private void SetTitle(string title)
    {
        if (textModalTitle)
            textModalTitle.Text = title;
    }
}
