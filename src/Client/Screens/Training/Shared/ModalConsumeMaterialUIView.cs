using Engine;
using Engine.UI;
using Nemor.ViewModel;
using ZUIScripts;

/// <summary>
/// How many units of one stackable material to use: its icon, what is held, and the count between minus and plus,
/// which repeat while held. Every change is reported to the caller, which may forbid further increments; OK hands the
/// count back, return discards it.
/// </summary>
public class ModalConsumeMaterialUIView : CountModalUIView<ModalConsumeMaterial>
{
    public RectTransform iconContainer;
    public IconButtonSetter iconButtonSetter;
    public Vector2 iconScale;
    public XIUIText textNumUse;
    public XIUIText textNumPossession;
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
    public int numUseMin;
    public int numUseMax;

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
        get => viewModel.numUse;
        set => viewModel.numUse = value;
    }

    protected override int Min => numUseMin;
    protected override int Max => numUseMax;
    protected override System.Action Calculation => viewModel.actCalculation;
    protected override System.Action Ok => viewModel.actOk;
    protected override System.Action Return => viewModel.actReturn;

    protected override void Awake()
    {
        base.Awake();
        if (iconButtonSetter)
            HideTemplates(iconButtonSetter.vekIconTemplate, iconButtonSetter.gearIconTemplate);
    }

    public override void Initialize()
    {
        var model = viewModel;
        var scale = new Vector3(iconScale.x, iconScale.y, 1f);
        switch (model.category)
        {
            case ModalConsumeMaterial.Category.VEK:
                iconButtonSetter?.SetVek(model.vek, iconContainer, scale, icons);
                break;
            case ModalConsumeMaterial.Category.Gear:
                iconButtonSetter?.SetGear(model.gear, iconContainer, scale, icons);
                break;
        }
        numUseMin = 0;
        numUseMax = model.numPossession;
        if (textNumPossession)
            textNumPossession.Num = model.numPossession;
        SetNumResult();
        SetContaintsTouchEnable(false);
    }

    public override void SetNumResult()
    {
        var use = viewModel.numUse;
        if (textNumUse)
            textNumUse.Num = use;
        Enable(btnMinus, triggerMinus, numUseMin < use);
        Enable(btnPlus, triggerPlus, use < numUseMax);
    }

    /// <summary>The caller's limit: once reached, plus is off and its repetition stops.</summary>
    public void SetIsLimited(bool isLimited)
    {
        if (isLimited)
            ForbidPlus();
    }

    protected override void RefreshView() { }
}

/// <summary>Fills the count modal for one material: a copy of it without its mark or badge, what is held, what is chosen.</summary>
public static class ModalConsumeMaterialExtension
{
    public static void Initialize(this ModalConsumeMaterial model, VEK vek, int amount)
    {
        model.category = ModalConsumeMaterial.Category.VEK;
        model.vek = vek.Clone();
        model.vek.isSelected = false;
        model.vek.vekNumType = VEK.VekNumType.None;
        model.numPossession = vek.numGet;
        model.numUse = amount;
    }

    public static void Initialize(this ModalConsumeMaterial model, Gear gear, int amount)
    {
        model.category = ModalConsumeMaterial.Category.Gear;
        model.gear = gear.Clone();
        model.gear.isSelected = false;
        model.gear.gearNumType = Gear.GearNumType.None;
        model.numPossession = gear.numGet;
        model.numUse = amount;
    }
}
