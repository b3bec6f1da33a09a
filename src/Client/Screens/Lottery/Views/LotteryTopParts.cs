using System.Collections.Generic;
using Engine;
using Engine.UI;
using Nemor.ViewModel;

/// <summary>The top's carousel of lottery pages.</summary>
public class LotteryTopVirtualCarouselRect : VirtualCarouselRect<Lottery, LotteryTopGroupMain> { }

/// <summary>One tab of the top: its button, its count of lotteries and the tab it stands for.</summary>
public class LotteryTopGroupTab : Behaviour
{
    public ZUIScripts.ButtonExtends buttonExtends;
    public XIUIText textNum;
    public LotteryTop.TabType tabType;

    private LotteryTopUIView owner;

    // The guide lifts a tab out of the view to point at it, so the tab finds its view once, while it still sits in it.
    protected override void Awake() => owner = GetComponentInParent<LotteryTopUIView>();

    // The tab's button sits on the tab itself, so its press comes here first and goes on to the view with the tab.
    public void OnClickTab()
    {
        if (owner)
            owner.OnClickTab(this);
    }
}

/// <summary>One lottery page: its picture, period, price slots and rates button.</summary>
public class LotteryTopGroupMain : Behaviour
{
    public RectTransform rectTransform;
    public CanvasGroup canvasGroup;
    public LoadImage lotteryImage;
    public XIUIText textCaution;
    public SceneObject cautionBase;

    /// <summary>The price slots, in order, gathered from the slot container.</summary>
    public List<LotteryTopGroupButton> btnList = [];
    public SceneObject btnEmission;
    public uint id;
    public SceneObject btnContainer;
    public SceneObject btnVekDetail;
    public SceneObject btnGearDetail;

    /// <summary>The view whose carousel filled this page; the page's buttons are passed on to it with the page.</summary>
    // A page is stamped from a template the layout cannot point at the view, so the view names itself as it fills it.
    public LotteryTopUIView owner;

    // Templates cannot list references, so the page's asset names the slot container and the slots are gathered
    // from it.
    protected override void Awake()
    {
        if (btnContainer)
            btnList = [.. btnContainer.GetComponentsInChildren<LotteryTopGroupButton>(true)];
    }

    public void OnClickEmission()
    {
        if (owner)
            owner.OnClickEmission(this);
    }

    public void OnClickVekDetail()
    {
        if (owner)
            owner.OnClickVekDetail(this);
    }

    public void OnClickGearDetail()
    {
        if (owner)
            owner.OnClickGearDetail(this);
    }
}

/// <summary>
/// One price slot: one button per button kind, of which the frame shows the one the price needs, with its balloon
/// and step label. The slot remembers its lottery and button for the press.
/// </summary>
public class LotteryTopGroupButton : Behaviour
{
    /// <summary>The button of one kind and the parts that show its count, cost and draws left.</summary>
    public class Btn
    {
        public ZUIScripts.ButtonExtends frameButton;
        public List<LotteryTopGroupButtonBase> baseList = [];
    }

    public XIUIFrame btnTypeFrame;
    public List<Btn> btnList = [];
    public LoadImage balloon;
    public SceneObject balloonContainer;
    public SceneObject stepContainer;
    public XIUIGlyphText textStep;
    public uint id;
    public LotteryButton lotteryButton;
    public Transform focusChild;
    public Transform cursolChild;

    // Templates cannot list references, so each child of the frame is taken as one kind's button, in frame order,
    // with the bases within it as its parts.
    protected override void Awake()
    {
        if (!btnTypeFrame)
            return;
        btnList = [];
        foreach (Transform child in btnTypeFrame.transform)
        {
            var frame = child.sceneObject;
            btnList.Add(
                new Btn
                {
                    frameButton = frame.GetComponent<ZUIScripts.ButtonExtends>(),
                    baseList = [.. frame.GetComponentsInChildren<LotteryTopGroupButtonBase>(true)],
                }
            );
        }
    }

    // A slot is stamped from a template the layout cannot point at the view, so its filler hands it the press.
    public System.Action<LotteryTopGroupButton> onPress;

    public void OnClickLottery() => onPress(this);
}

/// <summary>The texts and picture of one face of a price button; the optional parts may be left out.</summary>
public class LotteryTopGroupButtonBase : Behaviour
{
    public LoadImage itemImage;
    public XIUIGlyphText textCount;
    public XIUIGlyphText textUnit;
    public XIUIGlyphText textLeft;
    public SceneObject leftContainer;
    public XIUIText textNeed;
}
