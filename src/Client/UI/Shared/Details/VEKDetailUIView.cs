/*
 * Draws one weapon model into the page's widgets and switches between two panels, the information
 * and the whole picture. Awake connects the back and picture buttons, Initialize sets which panel
 * starts visible and fills the page, and RefreshView copies the model's values into the widgets.
 * ShowVEKImage and HideVEKImage open and close the picture panel, and OnBack hides both panels and
 * hands control to the onBack callback. The widgets hold only what was last drawn, so a changed
 * model shows up after another refresh.
 */
using System;
using System.Globalization;
using Engine;
using Engine.UI;
using static IconMarks;

/// <summary>
/// An all-in-one weapon page: picture, level and experience, type, range, element and attack, the eight stats, the
/// skill, source, story and illustrator, and a whole-picture panel that a tap on the picture opens over it. Weapon
/// details are normally shown by <see cref="ModalVekDetailUIView"/>; this page opens like any other view. Every
/// widget may be missing from the template, and an operation on a missing widget does nothing.
/// </summary>
public partial class VEKDetailUIView : ModelBasedUIView<Nemor.ViewModel.VEK>
{
    /// <summary>
    /// Template used by the AddView overloads that take no asset. It is static and read at each
    /// call, so replacing it affects later openings only.
    /// </summary>
    public static VEKDetailUIView original { get; set; }

    /// <summary>
    /// Called by OnBack once both panels are hidden; null is allowed and then the page only hides
    /// its panels.
    /// </summary>
    public Action onBack;
    public AlignmentIcon NameRealityAlignmentIcon;
    public AlignmentIcon RarityAlignmentIcon;
    public Button ImageVekButton;
    public Button BtnCloseButton;
    public Button BackgroungBlackButton;
    public LoadImage ImageVekLargeLoadImage;
    public LoadImage ImageVekLoadImage;
    public ProgressGauge ImageGaugeProgressGauge;
    public RectTransform ImageGaugeRectTransform;
    public RectTransform PanelWholeRectTransform;
    public RectTransform BtnFavoriteOnRectTransform;
    public RectTransform BtnFavoriteOffRectTransform;
    public RectTransform ReinforceCharacterConfirmModalSRectTransform;
    public RectTransform PanelInfoVekRectTransform;
    public RectTransform ReinforceVEKSacrificeModalLRectTransform;
    public RectTransform TxtLevelMaxRectTransform;
    public Text TxtNameActiveskillText;
    public Text TxtStoryText;
    public Text TxtNameWorkText;
    public Text TxtInfoActiveskillText;
    public Text TxtCaution2Text;
    public Text TxtNameIllustratorText;
    public Text TxtMpNumNextText;
    public Text TxtHpNumNextText;
    public Text TxtNextExpNumText;
    public Text TxtNeedMpNumText;
    public Text TxtSorNumNextText;
    public Text TxtLevelText;
    public Text TxtMgrNumNextText;
    public Text TxtVitNumNextText;
    public Text TxtLckNumNextText;
    public Text TxtRangetypeText;
    public Text TxtVektypeText;
    public Text TxtNameText;
    public Text TxtDfpNumNextText;
    public Text TxtAtpNumNextText;
    public XIUIFrame IconAttackXIUIFrame;
    public XIUIFrame IconAttributeXIUIFrame;

    public static Handler<VEKDetailUIView> AddView(UIViewPriority priority) =>
        AddView(UICanvasManager.DefaultCanvasName, priority);

    public static Handler<VEKDetailUIView> AddView(string canvasName, UIViewPriority priority) =>
        AddView(canvasName, original, priority);

    /// <summary>
    /// Opens the given asset in place of the shared template, on the default canvas.
    /// </summary>
    public static Handler<VEKDetailUIView> AddView(VEKDetailUIView asset, UIViewPriority priority) =>
        AddView(UICanvasManager.DefaultCanvasName, asset, priority);

    /// <summary>
    /// Takes off the two listeners that Awake put on. The same method groups must be passed in both
    /// places, or the removal would not match.
    /// </summary>
    protected override void OnDestroy()
    {
        RemoveBtnCloseButtonListener(OnBack);
        RemoveImageVekButtonListener(ShowVEKImage);
        base.OnDestroy();
    }

    public override void Initialize()
    {
        // The panels are put in their starting state first, so the page opens on the information
        // whatever the template was saved with.
        ShowPanelInfoVekRectTransform();
        HidePanelWholeRectTransform();
        RefreshImmediate();
        base.Initialize();
    }

    protected override void RefreshView()
    {
        var model = viewModel;
        SetPicture(ImageVekLoadImage, model.assetString);
        TxtNameTextSetter(model.name);
        TxtLevelTextSetter(Number(model.level));
        if (NameRealityAlignmentIcon != null)
            NameRealityAlignmentIcon.SetIconCount(model.rarity);
        TxtNextExpNumTextSetter(Number(model.nextExp));
        // The enum's number is itself the frame passed on, so renumbering either attack enum
        // changes which icon is drawn.
        SetFrame(IconAttributeXIUIFrame, (int)model.attributesType);
        SetFrame(IconAttackXIUIFrame, (int)model.attackType);
        TxtVektypeTextSetter(model.vekTypeString);
        TxtRangetypeTextSetter(model.rangeString);
        // The model's gauge value is the experience gained over the span of this level, 0 when both are 0.
        if (ImageGaugeProgressGauge != null)
            ImageGaugeProgressGauge.SetValue(model.expGaugeValue);
        // The two favourite marks take opposite values of isLocked, so one refresh never leaves
        // both on.
        SetActive(BtnFavoriteOnRectTransform, model.isLocked);
        SetActive(BtnFavoriteOffRectTransform, !model.isLocked);
        SetActive(TxtLevelMaxRectTransform, model.levelMax);
        var status = model.status;
        TxtHpNumNextTextSetter(Number(status.HP));
        TxtMpNumNextTextSetter(Number(status.MP));
        TxtAtpNumNextTextSetter(Number(status.ATP));
        TxtDfpNumNextTextSetter(Number(status.DFP));
        TxtSorNumNextTextSetter(Number(status.SOR));
        TxtMgrNumNextTextSetter(Number(status.MGR));
        TxtVitNumNextTextSetter(Number(status.VIT));
        TxtLckNumNextTextSetter(Number(status.LCK));
        TxtNameActiveskillTextSetter(model.activeSkillName);
        TxtInfoActiveskillTextSetter(model.activeSkillDescription);
        TxtNameWorkTextSetter(model.appearance);
        TxtStoryTextSetter(model.appearanceStory);
        TxtNeedMpNumTextSetter(Number(model.needMp));
        TxtCaution2TextSetter(model.name);
        if (RarityAlignmentIcon != null)
            RarityAlignmentIcon.SetIconCount(model.rarity);
        // The large picture is set with every refresh, from the same asset as the small one, so
        // ShowVEKImage has only to reveal its panel.
        SetPicture(ImageVekLargeLoadImage, model.assetString);
        TxtNameIllustratorTextSetter(model.creatorName);
    }

    protected override void Awake()
    {
        AddBtnCloseButtonListener(OnBack);
        AddImageVekButtonListener(ShowVEKImage);
        base.Awake();
    }

    /// <summary>
    /// Both panels go before the callback runs, so the caller takes over with neither showing.
    /// </summary>
    public void OnBack()
    {
        HidePanelInfoVekRectTransform();
        HidePanelWholeRectTransform();
        onBack?.Invoke();
    }

    public void ShowVEKImage()
    {
        ShowPanelWholeRectTransform();
        // The background's tap is connected on opening and disconnected by HideVEKImage, which
        // keeps the two methods a pair.
        AddBackgroungBlackButtonListener(HideVEKImage);
    }

    public void HideVEKImage()
    {
        HidePanelWholeRectTransform();
        RemoveBackgroungBlackButtonListener(HideVEKImage);
    }

    /// <summary>
    /// Invariant culture keeps the figures the same under every device language, without group
    /// separators: 12000 gives "12000".
    /// </summary>
    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
