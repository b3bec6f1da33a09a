using System.Collections;
using System.Collections.Generic;
using Engine;
using Engine.UI;
using Nemor.ViewModel;
using ButtonType = Nemor.ViewModel.LotteryCommon.LotteryButtonType;
using TabType = Nemor.ViewModel.LotteryTop.TabType;

/// <summary>
/// The lottery top: the tab row with each tab's count, a carousel with one page per lottery of the tab and its price
/// buttons, and the pay display of the page in front (the gems held, or the lottery's own item). A tab fades the
/// pages out, and the pages of the new tab fade in once the state has built them.
/// </summary>
public class LotteryTopUIView : LotteryPayUIView<LotteryTop>
{
    private const int HiddenUnlessFilledTab = 3;
    public const string ScrollSound = "tap";

    public static LotteryTopUIView original { get; set; }

    public LotteryTopVirtualCarouselRect virtualScrollView;
    public int numVirtualItem;
    public SceneObject tabContainer;
    public List<LotteryTopGroupTab> tabList = [];
    public CanvasGroup mainCanvasGroup;
    public float timeMainFadeOut;
    public float timeMainFadeIn;
    public LotteryTopGroupMain lotteryTemplate;
    public SceneObject cautionEmpty;
    public bool isMainOutFinished;
    public bool isScrollSeEnabled;

    protected override void Awake()
    {
        // Templates cannot list references, so the asset names the tab row and the tabs are gathered from it.
        if (tabContainer)
            tabList = [.. tabContainer.GetComponentsInChildren<LotteryTopGroupTab>(true)];
        if (lotteryTemplate)
            lotteryTemplate.sceneObject.SetActive(false);
        base.Awake();
    }

    protected override void RefreshView() { }

    public override void Initialize()
    {
        SetTab();
        if (cautionEmpty)
            cautionEmpty.SetActive(false);
        SetVirtualScrollView();
        isScrollSeEnabled = false;
        MoveTo(viewModel.numSelected);
        isScrollSeEnabled = true;
        SetCommonInfo();
        SetContaintsTouchEnable(false);
    }

    private void SetVirtualScrollView()
    {
        if (!virtualScrollView || !lotteryTemplate)
            return;
        virtualScrollView.Initialize(lotteryTemplate, numVirtualItem, viewModel.lotteryList, SetLotteryMain);
    }

    private void MoveTo(int page)
    {
        // A tab without lotteries has no page to move to; the carousel stays empty.
        if (virtualScrollView && viewModel.lotteryList.Length > 0)
            virtualScrollView.SetCurentPageIndex(page);
    }

    private int CurrentPage => virtualScrollView ? virtualScrollView.GetCurrentPageIndex() : 0;

    public void SetTab()
    {
        var counts = viewModel.tabLotteryCountList;
        for (var i = 0; i < tabList.Count; i++)
        {
            var tab = tabList[i];
            if (i >= counts.Length)
            {
                tab.sceneObject.SetActive(false);
                continue;
            }
            tab.sceneObject.SetActive(i != HiddenUnlessFilledTab || counts[i] > 0);
            var selected = tab.tabType == viewModel.selectedTab;
            if (tab.buttonExtends)
            {
                tab.buttonExtends.IsEnabled = !selected;
                tab.buttonExtends.IsSelected = selected;
            }
            if (tab.textNum)
                tab.textNum.Num = counts[i];
        }
    }

    public void SetCommonInfo()
    {
        if (cautionEmpty)
            cautionEmpty.SetActive(false);
        if (mainCanvasGroup)
            mainCanvasGroup.sceneObject.SetActive(true);
        if (viewModel.lotteryList.Length == 0)
        {
            if (mainCanvasGroup)
                mainCanvasGroup.sceneObject.SetActive(false);
            if (cautionEmpty)
                cautionEmpty.SetActive(true);
            // Left alone, the pay display would go on showing the item of the tab before; an empty tab shows none.
            SetPayItem(null);
            return;
        }
        // The page the carousel settled on after the move to the stored page: the stored page while it is in the
        // list. A stored page past the end of the new tab's list names no lottery, and left alone the pay display
        // would go on showing the last tab's while the carousel, which holds its page inside the list, shows another.
        var index = CurrentPage;
        if (index >= 0 && index < viewModel.lotteryList.Length)
            SetPayItem(viewModel.lotteryList[index]);
    }

    /// <summary>Fills one page object of the carousel; only the page in front takes touches.</summary>
    public void SetLotteryMain(int i, Lottery data, LotteryTopGroupMain item)
    {
        item.id = data.id;
        item.owner = this;
        if (item.lotteryImage)
            item.lotteryImage.assetString = data.mainAssetString;
        var caution = !string.IsNullOrEmpty(data.textCaution);
        if (item.cautionBase)
            item.cautionBase.SetActive(caution);
        if (caution && item.textCaution)
            item.textCaution.Text = data.textCaution;
        SetLotteryButton(item, data, i);
        if (item.btnEmission)
            item.btnEmission.SetActive(data.useBtnEmission);
        // Both pick-up buttons open the same pick-up, but this game's page asset puts them on one spot with one label,
        // so left as the asset has them they would lie one over the other: each page shows the one of its kind.
        if (item.btnVekDetail)
            item.btnVekDetail.SetActive(
                data.lotteryType is LotteryCommon.LotteryType.Vek or LotteryCommon.LotteryType.Character
            );
        if (item.btnGearDetail)
            item.btnGearDetail.SetActive(data.lotteryType == LotteryCommon.LotteryType.Gear);
        if (item.canvasGroup)
            item.canvasGroup.blocksRaycasts = i == CurrentPage;
    }

    private void SetLotteryButton(LotteryTopGroupMain page, Lottery data, int pageIndex)
    {
        for (var j = 0; j < page.btnList.Count; j++)
        {
            var slot = page.btnList[j];
            if (j >= data.lotteryButtonList.Length)
            {
                slot.sceneObject.SetActive(false);
                continue;
            }
            slot.sceneObject.SetActive(true);
            var button = data.lotteryButtonList[j];
            FillSlot(slot, data.id, button, textUnitList, stepVecList);
            slot.onPress = OnClickLottery;
            if (pageIndex == 0 && viewModel.useTutorial)
                AddTutorialFocus(slot);
        }
    }

    /// <summary>Writes a price button into a slot; the result's draw-again buttons are filled the same way.</summary>
    public static void FillSlot(
        LotteryTopGroupButton slot,
        uint lotteryId,
        LotteryButton button,
        List<string> units,
        List<Vector3> steps
    )
    {
        var hasBalloon = !string.IsNullOrEmpty(button.balloonAssetString);
        if (slot.balloonContainer)
            slot.balloonContainer.SetActive(hasBalloon);
        // Written also when empty, so a page slot the carousel fills again drops the last lottery's balloon.
        if (slot.balloon)
            slot.balloon.assetString = button.balloonAssetString;
        if (slot.textStep)
            slot.textStep.Num = button.numStep;
        if (slot.stepContainer)
        {
            slot.stepContainer.SetActive(button.useStep);
            slot.stepContainer.transform.localPosition = button.balloonAssetString == "" ? steps[1] : steps[0];
        }
        slot.id = lotteryId;
        slot.lotteryButton = button;
        var type = (int)button.lotteryButtonType;
        if (slot.btnTypeFrame)
            slot.btnTypeFrame.Num = type;
        if (type >= slot.btnList.Count)
        {
            Log.Error("Invalid numFrame:" + type + " btnList.Count+" + slot.btnList.Count);
            return;
        }
        var face = slot.btnList[type];
        foreach (var part in face.baseList)
        {
            if (part.textCount)
                part.textCount.Num = button.count;
            if (part.textUnit)
                part.textUnit.Text = units[button.count > 1 ? 1 : 0];
            if (part.textNeed)
                part.textNeed.Num = button.numNeed;
            if (part.leftContainer)
                part.leftContainer.SetActive(button.useLeft);
            if (part.textLeft)
                part.textLeft.Num = button.numLeft;
            if (part.itemImage)
                part.itemImage.assetString = button.payItemAssetString;
        }
        if (face.frameButton)
            face.frameButton.IsEnabled = button.isEnabled;
    }

    // The tutorial points at the first price of the first page: on the weapon tab the first entry, on gear the third.
    private void AddTutorialFocus(LotteryTopGroupButton slot)
    {
        var index = viewModel.selectedTab switch
        {
            TabType.Vek => 0,
            TabType.Gear => 2,
            _ => -1,
        };
        if (index < 0)
            return;
        // The top's asset lists no focus entries: the entry the tab points at is made the first time it is needed.
        while (tutorialFocusList.Count <= index)
            tutorialFocusList.Add(new TutorialFocusObject());
        if (tutorialFocusList[index].focusChild == null)
        {
            tutorialFocusList[index].focusChild = slot.focusChild;
            tutorialFocusList[index].cursolChild = slot.cursolChild;
        }
    }

    /// <summary>Swaps the pages for the new tab's once the old ones have faded out, then fades them in.</summary>
    public void SetLottery() => StartRoutine(WaitMainOut());

    /// <summary>
    /// A tab's press, passed on by the tab with itself: the tab becomes the selected one and the pages fade out for
    /// the state to refill.
    /// </summary>
    [CalledByCode]
    public void OnClickTab(LotteryTopGroupTab tab)
    {
        viewModel.selectedTab = tab.tabType;
        foreach (var other in tabList)
            if (other.buttonExtends)
                other.buttonExtends.IsEnabled = other.tabType != viewModel.selectedTab;
        SetMainOut();
        if (viewModel.actTab == null)
            return;
        SetContaintsTouchEnable(false);
        viewModel.actTab();
    }

    /// <summary>A page's rates button, passed on by the page with itself.</summary>
    [CalledByCode]
    public void OnClickEmission(LotteryTopGroupMain lotteryMain) => RaisePage(viewModel.actEmission, lotteryMain);

    private void SetMainOut()
    {
        if (cautionEmpty)
            cautionEmpty.SetActive(false);
        isMainOutFinished = false;
        if (!mainCanvasGroup)
        {
            isMainOutFinished = true;
            return;
        }
        Tweens
            .Alpha(() => mainCanvasGroup.alpha, a => mainCanvasGroup.alpha = a, 0f, timeMainFadeOut, this)
            .OnComplete(() => isMainOutFinished = true);
    }

    /// <summary>A page's weapon pick-up button, passed on by the page with itself.</summary>
    [CalledByCode]
    public void OnClickVekDetail(LotteryTopGroupMain lotteryMain) => RaisePage(viewModel.actVekDetail, lotteryMain);

    private IEnumerator WaitMainOut()
    {
        while (!isMainOutFinished)
            yield return null;
        SetMainImage();
        SetMainIn();
    }

    private void SetMainImage()
    {
        SetTab();
        SetVirtualScrollView();
        isScrollSeEnabled = false;
        MoveTo(viewModel.numSelected);
        isScrollSeEnabled = true;
        SetCommonInfo();
    }

    private void SetMainIn()
    {
        if (!mainCanvasGroup)
        {
            SetContaintsTouchEnable(true);
            return;
        }
        Tweens
            .Alpha(() => mainCanvasGroup.alpha, a => mainCanvasGroup.alpha = a, 1f, timeMainFadeIn, this)
            .OnComplete(() => SetContaintsTouchEnable(true));
    }

    /// <summary>A page's gear pick-up button, passed on by the page with itself.</summary>
    [CalledByCode]
    public void OnClickGearDetail(LotteryTopGroupMain lotteryMain) => RaisePage(viewModel.actGearDetail, lotteryMain);

    /// <summary>The carousel turned: the pay display follows the page in front, and only it takes touches.</summary>
    public void OnChangeLottery()
    {
        // A tab without lotteries has no page in front to show the price of.
        if (viewModel.lotteryList.Length == 0)
            return;
        SetPayItem(viewModel.lotteryList[CurrentPage]);
        if (virtualScrollView)
            virtualScrollView.Refresh();
        // The layout's listeners name a method and carry no argument, so the carousel's turn names its scroll sound
        // here rather than through a second listener bound with the key.
        PlayScrollSe(ScrollSound);
    }

    // Beside the silent opening move, the carousel's rule for its page-changed handlers holds too: only a turn the
    // player made (a drag or an arrow) sounds, so no move made by code can slip through while the flag is on.
    public void PlayScrollSe(string key)
    {
        if (isScrollSeEnabled && virtualScrollView && virtualScrollView.IsOperating)
            PlaySe(key);
    }

    // The page's own lottery, which the page object took when the carousel filled it.
    private void RaisePage(System.Action<uint> action, LotteryTopGroupMain lotteryMain)
    {
        if (action == null || !lotteryMain)
            return;
        SetContaintsTouchEnable(false);
        action(lotteryMain.id);
    }
}
