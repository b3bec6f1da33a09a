using System;
using System.Globalization;
using Engine;
using Engine.UI;
using static IconMarks;

/// <summary>
/// An all-in-one gear page, the gear counterpart of <see cref="VEKDetailUIView"/>: picture, name and stars, level
/// with its maximum mark, experience, the eight stats and the personal skill. Gear details are normally shown by
/// <see cref="ModalGearDetailUIView"/>; this page opens like any other view. Every widget may be missing from the
/// template, and an operation on a missing widget does nothing.
/// </summary>
public partial class GearDetailUIView : ModelBasedUIView<Nemor.ViewModel.Gear>
{
    public static GearDetailUIView original { get; set; }

    public Action onBack;
    public AlignmentIcon NameRealityAlignmentIcon;
    public Button ImageGearButton;
    public Button BtnCloseButton;
    public LoadImage ImageGearLoadImage;
    public ProgressGauge ImageGaugeProgressGauge;
    public RectTransform TxtLevelMaxRectTransform;
    public RectTransform BtnFavoriteOnRectTransform;
    public RectTransform BtnFavoriteOffRectTransform;
    public RectTransform ReinforceVEKSacrificeModalLRectTransform;
    public Text TxtInfoPersonalskillText;
    public Text TxtNamePersonalskillText;
    public Text TxtAtpNumNextText;
    public Text TxtHpNumNextText;
    public Text TxtMpNumNextText;
    public Text TxtNameText;
    public Text TxtVitNumNextText;
    public Text TxtLevelText;
    public Text TxtLckNumNextText;
    public Text TxtNextExpNumText;
    public Text TxtDfpNumNextText;
    public Text TxtSorNumNextText;
    public Text TxtMgrNumNextText;

    public static Handler<GearDetailUIView> AddView(UIViewPriority priority) =>
        AddView(UICanvasManager.DefaultCanvasName, priority);

    public static Handler<GearDetailUIView> AddView(string canvasName, UIViewPriority priority) =>
        AddView(canvasName, original, priority);

    public static Handler<GearDetailUIView> AddView(GearDetailUIView asset, UIViewPriority priority) =>
        AddView(UICanvasManager.DefaultCanvasName, asset, priority);

    protected override void OnDestroy()
    {
        RemoveBtnCloseButtonListener(OnBack);
        base.OnDestroy();
    }

    public override void Initialize()
    {
        RefreshImmediate();
        base.Initialize();
    }

    protected override void RefreshView()
    {
        var model = viewModel;
        TxtNameTextSetter(model.name);
        SetPicture(ImageGearLoadImage, model.assetString);
        if (NameRealityAlignmentIcon != null)
            NameRealityAlignmentIcon.SetIconCount(model.rarity);
        TxtLevelTextSetter(Number(model.level));
        SetActive(TxtLevelMaxRectTransform, model.levelMax);
        // The model's gauge value is the experience gained over the span of this level, 0 when both are 0.
        if (ImageGaugeProgressGauge != null)
            ImageGaugeProgressGauge.SetValue(model.expGaugeValue);
        TxtNextExpNumTextSetter(Number(model.nextExp));
        var status = model.status;
        TxtHpNumNextTextSetter(Number(status.HP));
        TxtMpNumNextTextSetter(Number(status.MP));
        TxtAtpNumNextTextSetter(Number(status.ATP));
        TxtDfpNumNextTextSetter(Number(status.DFP));
        TxtSorNumNextTextSetter(Number(status.SOR));
        TxtMgrNumNextTextSetter(Number(status.MGR));
        TxtVitNumNextTextSetter(Number(status.VIT));
        TxtLckNumNextTextSetter(Number(status.LCK));
        TxtNamePersonalskillTextSetter(model.personalSkillName);
        TxtInfoPersonalskillTextSetter(model.personalSkillInfo);
    }

    protected override void Awake()
    {
        AddBtnCloseButtonListener(OnBack);
        base.Awake();
    }

    public void OnBack() => onBack?.Invoke();

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
