using System;
using Engine;
using Engine.UI;
using static IconMarks;
using Gear = Nemor.ViewModel.Gear;

/// <summary>
/// An all-in-one gear page, the gear counterpart of <see cref="VEKDetailUIView"/>: picture, stars, level and
/// experience, the eight stats and the personal skill. Gear details are normally shown by
/// <see cref="ModalGearDetailUIView"/>; this page opens like any other view.
/// </summary>
public partial class GearDetailUIView : ModelBasedUIView<Gear>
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

    protected override void Awake()
    {
        AddBtnCloseButtonListener(OnBack);
        base.Awake();
    }

    public void OnBack() => onBack?.Invoke();

    protected override void RefreshView()
    {
        var model = viewModel;
        TxtNameTextSetter(model.name);
        SetPicture(ImageGearLoadImage, model.assetString);
        if (NameRealityAlignmentIcon != null)
            NameRealityAlignmentIcon.SetIconCount(model.rarity);
        TxtLevelTextSetter(VEKDetailUIView.Number(model.level));
        SetActive(TxtLevelMaxRectTransform, model.levelMax);
        if (ImageGaugeProgressGauge != null)
            ImageGaugeProgressGauge.SetValue(model.expGaugeValue);
        TxtNextExpNumTextSetter(VEKDetailUIView.Number(model.nextExp));
        var status = model.status;
        TxtHpNumNextTextSetter(VEKDetailUIView.Number(status.HP));
        TxtMpNumNextTextSetter(VEKDetailUIView.Number(status.MP));
        TxtAtpNumNextTextSetter(VEKDetailUIView.Number(status.ATP));
        TxtDfpNumNextTextSetter(VEKDetailUIView.Number(status.DFP));
        TxtSorNumNextTextSetter(VEKDetailUIView.Number(status.SOR));
        TxtMgrNumNextTextSetter(VEKDetailUIView.Number(status.MGR));
        TxtVitNumNextTextSetter(VEKDetailUIView.Number(status.VIT));
        TxtLckNumNextTextSetter(VEKDetailUIView.Number(status.LCK));
        TxtNamePersonalskillTextSetter(model.personalSkillName);
        TxtInfoPersonalskillTextSetter(model.personalSkillInfo);
    }
}
