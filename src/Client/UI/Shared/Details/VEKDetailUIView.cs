using System;
using System.Globalization;
using Engine;
using Engine.UI;
using Nemor.ViewModel;
using static IconMarks;
using VEK = Nemor.ViewModel.VEK;

/// <summary>
/// An all-in-one weapon page: picture, level and experience, type, range, element and attack, the eight stats, the
/// skill, source, story and illustrator, and a whole-picture panel that a tap on the picture opens over it. Weapon
/// details are normally shown by <see cref="ModalVekDetailUIView"/>; this page opens like any other view.
/// </summary>
public partial class VEKDetailUIView : DetailPageUIView<VEK>
{
    public static VEKDetailUIView original { get; set; }

    public AlignmentIcon RarityAlignmentIcon;
    public Button ImageVekButton;
    public Button BackgroungBlackButton;
    public LoadImage ImageVekLargeLoadImage;
    public LoadImage ImageVekLoadImage;
    public RectTransform ImageGaugeRectTransform;
    public RectTransform PanelWholeRectTransform;
    public RectTransform ReinforceCharacterConfirmModalSRectTransform;
    public RectTransform PanelInfoVekRectTransform;
    public Text TxtNameActiveskillText;
    public Text TxtStoryText;
    public Text TxtNameWorkText;
    public Text TxtInfoActiveskillText;
    public Text TxtCaution2Text;
    public Text TxtNameIllustratorText;
    public Text TxtNeedMpNumText;
    public Text TxtRangetypeText;
    public Text TxtVektypeText;
    public XIUIFrame IconAttackXIUIFrame;
    public XIUIFrame IconAttributeXIUIFrame;

    public static Handler<VEKDetailUIView> AddView(UIViewPriority priority) =>
        AddView(UICanvasManager.DefaultCanvasName, priority);

    public static Handler<VEKDetailUIView> AddView(string canvasName, UIViewPriority priority) =>
        AddView(canvasName, original, priority);

    public static Handler<VEKDetailUIView> AddView(VEKDetailUIView asset, UIViewPriority priority) =>
        AddView(UICanvasManager.DefaultCanvasName, asset, priority);

    protected override void OnDestroy()
    {
        RemoveImageVekButtonListener(ShowVEKImage);
        base.OnDestroy();
    }

    public override void Initialize()
    {
        ShowPanelInfoVekRectTransform();
        HidePanelWholeRectTransform();
        RefreshImmediate();
        base.Initialize();
    }

    protected override void Awake()
    {
        AddImageVekButtonListener(ShowVEKImage);
        base.Awake();
    }

    public override void OnBack()
    {
        HidePanelInfoVekRectTransform();
        HidePanelWholeRectTransform();
        base.OnBack();
    }

    public void ShowVEKImage()
    {
        ShowPanelWholeRectTransform();
        AddBackgroungBlackButtonListener(HideVEKImage);
    }

    public void HideVEKImage()
    {
        HidePanelWholeRectTransform();
        RemoveBackgroungBlackButtonListener(HideVEKImage);
    }

    protected override void RefreshView()
    {
        var model = viewModel;
        SetPicture(ImageVekLoadImage, model.assetString);
        ShowLevel(model.name, model.rarity, model.level, model.levelMax, model.expGaugeValue, model.nextExp);
        SetFrame(IconAttributeXIUIFrame, (int)model.attributesType);
        SetFrame(IconAttackXIUIFrame, (int)model.attackType);
        TxtVektypeTextSetter(model.vekTypeString);
        TxtRangetypeTextSetter(model.rangeString);
        SetActive(BtnFavoriteOnRectTransform, model.isLocked);
        SetActive(BtnFavoriteOffRectTransform, !model.isLocked);
        ShowStatus(model.status);
        TxtNameActiveskillTextSetter(model.activeSkillName);
        TxtInfoActiveskillTextSetter(model.activeSkillDescription);
        TxtNameWorkTextSetter(model.appearance);
        TxtStoryTextSetter(model.appearanceStory);
        TxtNeedMpNumTextSetter(Number(model.needMp));
        TxtCaution2TextSetter(model.name);
        if (RarityAlignmentIcon != null)
            RarityAlignmentIcon.SetIconCount(model.rarity);
        SetPicture(ImageVekLargeLoadImage, model.assetString);
        TxtNameIllustratorTextSetter(model.creatorName);
    }
}
