using System.Collections.Generic;
using System.Globalization;
using Engine;
using Engine.UI;
using Nemor.ViewModel;
using Scene = Nemor.ViewModel.Scene;

/// <summary>
/// An event's page: the title picture, the points and the points to the next reward, the rank, score and period,
/// the story carousel, the battle list and the event's buttons. A finished ranking shows its closing panel in place
/// of the list; rows that open play their unlock effect once the page is in.
/// </summary>
public class QuestEventUIView : ModelBasedUIView<QuestEvent>
{
    public const string UnlockSound = "eff_chapter_unlock";
    public const string SlideSound = "anim_containts_slide";
    private const int EventButtonPositions = 5;

    public QuestEventSceneVirtualScrollView virtualScrollScene;
    public RectTransform scrollSceneRect;
    public SceneObject scrollViewPort;
    public SceneObject scrollBar;
    public QuestEventStoryVirtualCarouselRect virtualScrollStory;
    public int numVirtualItem;
    public QuestEventScene sceneBattleTemplate;
    public QuestEventScene sceneStoryTemplate;
    public XIUIFrame btnChange;
    public RectTransform header;
    public LoadImage titleImage;
    public SceneObject titleFrame;
    public SceneObject eventPointContainer;
    public SceneObject scenarioContainer;
    public XIUIText textEventPoint;
    public XIUIText textNextReward;
    public SceneObject nextRewardUnit;
    public string textNoReward = "";
    public SceneObject rankContainer;
    public SceneObject eventFinished;
    public XIUIText textPeriod;
    public XIUIText textRank;
    public XIUIText textRankUnit;
    public string textRankUnitNormal = "";
    public string textRankUnitNoRrank = "";
    public XIUIText textScore;
    public float defaultHeaderSpan;
    public float defaultScrollHeight;
    public float eventPointContainerSpan;
    public RectTransform btnEventInfo;
    public RectTransform btnShop;
    public List<Vector2> eventButtonPosList = [];
    public RectTransform maskLocator;
    public SceneObject openingContainer;
    public SceneObject useItemContainer;
    public LoadImage useItemImage;
    public XIUIText textUseItemPossession;
    public bool isContaintsInFinished;

    protected override void Awake()
    {
        base.Awake();
        // The row templates are authored visible so they can be laid out, yet are no rows of the lists: they rest hidden.
        if (sceneBattleTemplate)
            sceneBattleTemplate.sceneObject.SetActive(false);
        if (sceneStoryTemplate)
            sceneStoryTemplate.sceneObject.SetActive(false);
    }

    public override void Initialize()
    {
        SetHeaderPosition();
        SetScrollSize();
        SetEventInfo();
        if (viewModel.useScenarioReward)
        {
            Show(scenarioContainer, true);
            SetVirtualScrollViewStory();
        }
        else
            Show(scenarioContainer, false);
        SetRankInfo();
        SetEventBUtton();
        SetInfoButton();
        if (viewModel.isRank && viewModel.isRankFinished)
        {
            Show(scrollViewPort, false);
            Show(scrollBar, false);
            Show(eventFinished, true);
            Show(openingContainer, false);
        }
        else
        {
            Show(scrollViewPort, true);
            Show(scrollBar, true);
            SetVirtualScrollViewScene();
            virtualScrollScene?.SetFocus(viewModel.indexBattleFocus);
            Show(eventFinished, false);
            Show(openingContainer, true);
        }
        isContaintsInFinished = false;
        SetContaintsTouchEnable(false);
    }

    public void SetHeaderPosition()
    {
        if (header)
            header.anchoredPosition = new Vector2(0, -GetSafeAreaMargin().top);
    }

    public void SetScrollSize()
    {
        // This game's page lays its list out on anchors, which follow the screen and the header by themselves, and so
        // gives no list height (0): the list keeps its anchored size, and the mask has no scale to take (it would
        // divide by nothing).
        if (!scrollSceneRect || defaultScrollHeight == 0)
            return;
        var height =
            defaultScrollHeight
            + (GetHeaderSpan() - defaultHeaderSpan)
            + (viewModel.useEventPoint ? 0 : eventPointContainerSpan);
        scrollSceneRect.sizeDelta = new Vector2(scrollSceneRect.sizeDelta.x, height);
        if (maskLocator)
        {
            var scale = maskLocator.localScale;
            maskLocator.localScale = new Vector3(scale.x, height / defaultScrollHeight, scale.z);
        }
    }

    public void SetEventInfo()
    {
        if (titleImage)
            titleImage.assetString = viewModel.titleImageAssetString;
        if (viewModel.useEventPoint)
        {
            Show(titleFrame, false);
            Show(eventPointContainer, true);
            SetText(textEventPoint, viewModel.numEventPoint.ToString(CultureInfo.InvariantCulture));
            // The page's "pt" after the figure goes with it: beside "すべて獲得" it would read as a points count.
            Show(nextRewardUnit, !viewModel.isRewardFinished);
            SetText(
                textNextReward,
                viewModel.isRewardFinished
                    ? textNoReward
                    : viewModel.numNextReward.ToString(CultureInfo.InvariantCulture)
            );
        }
        else
        {
            Show(titleFrame, true);
            Show(eventPointContainer, false);
        }
        if (string.IsNullOrEmpty(viewModel.useItemAssetString))
        {
            Show(useItemContainer, false);
            return;
        }
        Show(useItemContainer, true);
        if (useItemImage)
            useItemImage.assetString = viewModel.useItemAssetString;
        SetText(textUseItemPossession, viewModel.numUseItemPossession.ToString(CultureInfo.InvariantCulture));
    }

    public void SetVirtualScrollViewStory()
    {
        // The page's layout may carry no story carousel (ours lists an event's stories with its battles): none to fill.
        if (!virtualScrollStory || !sceneStoryTemplate)
            return;
        virtualScrollStory.Initialize(
            sceneStoryTemplate,
            numVirtualItem,
            viewModel.sceneStoryList,
            SetEventStory,
            null,
            0
        );
        virtualScrollStory.SetCurentPageIndex(viewModel.indexFocusStoryFocus);
    }

    public void SetRankInfo()
    {
        if (!viewModel.isRank)
        {
            Show(rankContainer, false);
            return;
        }
        Show(rankContainer, true);
        SetText(textPeriod, viewModel.textPeriod);
        var ranked = viewModel.numRank != 0;
        if (textRank)
        {
            textRank.sceneObject.SetActive(ranked);
            textRank.Text = viewModel.numRank.ToString(CultureInfo.InvariantCulture);
        }
        SetText(textRankUnit, ranked ? textRankUnitNormal : textRankUnitNoRrank);
        SetText(textScore, viewModel.numScore.ToString(CultureInfo.InvariantCulture));
    }

    public void SetEventBUtton()
    {
        if (btnEventInfo)
            btnEventInfo.sceneObject.SetActive(viewModel.useEventInfo);
        if (btnShop)
            btnShop.sceneObject.SetActive(viewModel.useShopButton);
        // A layout with fewer than the five places has none for some rows of the table: the buttons stay where they stand.
        if (eventButtonPosList.Count < EventButtonPositions)
            return;
        var (info, shop) = EventButtonPlaces(
            viewModel.useScenarioReward,
            viewModel.isRank,
            viewModel.useEventPoint,
            viewModel.useShopButton
        );
        if (btnEventInfo)
            btnEventInfo.anchoredPosition = eventButtonPosList[info];
        if (btnShop)
            btnShop.anchoredPosition = eventButtonPosList[shop];
    }

    public void SetInfoButton()
    {
        if (!btnChange)
            return;
        var hasBattles = viewModel.sceneBattleList is { Length: > 0 };
        btnChange.sceneObject.SetActive(hasBattles);
        if (hasBattles)
            btnChange.Num = viewModel.infoType == QuestEvent.InfoType.Info ? 1 : 0;
    }

    public void SetVirtualScrollViewScene()
    {
        // A layout without the battle list, or without its rect to measure, has no list to build.
        if (!virtualScrollScene || !scrollSceneRect)
            return;
        var step = virtualScrollScene.cellSize.y + virtualScrollScene.spacing.y;
        // Rows of no height cannot be counted into the list's height: the list keeps the row count it has.
        if (step > 0)
            virtualScrollScene.numRows = (int)System.Math.Ceiling(scrollSceneRect.rect.height / step) + 1;
        virtualScrollScene.onUpdate = (item, scene) => SetMenu(item.item, scene);
        virtualScrollScene.Initialize(viewModel.sceneBattleList);
    }

    /// <summary>Which of the five places the event page and market buttons take, by what the page shows.</summary>
    public static (int info, int shop) EventButtonPlaces(bool scenario, bool rank, bool point, bool shop) =>
        (scenario, rank, point) switch
        {
            (true, _, _) => (shop ? 0 : 4, 4),
            (false, true, true) => (shop ? 2 : 4, 4),
            (false, true, false) => (1, 2),
            (false, false, true) => (shop ? 3 : 4, 4),
            _ => (2, 3),
        };

    public override void OnContaintsInFinished()
    {
        base.OnContaintsInFinished();
        isContaintsInFinished = true;
        if (!(viewModel.isRank && viewModel.isRankFinished))
            OnSceneAnimationFinished();
    }

    public void OnSceneAnimationFinished()
    {
        virtualScrollScene?.Refresh();
        if (virtualScrollStory)
            virtualScrollStory.Refresh();
        var played = Unlock(viewModel.sceneBattleList);
        if (viewModel.useScenarioReward)
            played |= Unlock(viewModel.sceneStoryList);
        if (played)
            PlaySe(UnlockSound);
    }

    public void SetMenu(QuestEventScene row, Scene scene)
    {
        row.Init(scene, viewModel);
        row.SetInfo((QuestMainStory.InfoType)viewModel.infoType);
        if (isContaintsInFinished)
            row.StartUnlockAnimation();
    }

    public void SetEventStory(int index, Scene scene, QuestEventScene row)
    {
        row.Init(scene, viewModel);
        if (isContaintsInFinished)
            row.StartUnlockAnimation();
    }

    public void ResetMenu(List<QuestEventScene> rows)
    {
        foreach (var row in rows)
            if (row)
                EngineObject.Destroy(row.sceneObject);
        rows.Clear();
    }

    public float GetHeaderSpan()
    {
        // Without a header (or outside a layout rect) there is no span to measure: the layout's own span stands.
        if (!header || transform is not RectTransform rect)
            return defaultHeaderSpan;
        return rect.rect.height / 2 - (header.rect.height - header.anchoredPosition.y);
    }

    private static bool Unlock(Scene[] scenes)
    {
        var any = false;
        foreach (var scene in scenes ?? [])
        {
            if (!scene.isUnlockAnimation)
                continue;
            scene.isLocked = false;
            scene.isUnlockAnimation = false;
            any = true;
        }
        return any;
    }

    protected override void RefreshView() { }

    public void OnScrollChanged(Vector2 _)
    {
        if (isContaintsInFinished)
            PlaySe(SlideSound);
    }

    public void OnClickShop() => Tap(viewModel.actShop);

    public void OnClickEventInfo() => Tap(viewModel.actEventInfo);

    public void OnClickRewardList() => Tap(viewModel.actRewardList);

    public void OnClickRanking() => Tap(viewModel.actRanking);

    public void OnClickInfo()
    {
        viewModel.infoType =
            viewModel.infoType == QuestEvent.InfoType.Info ? QuestEvent.InfoType.Mission : QuestEvent.InfoType.Info;
        virtualScrollScene?.Refresh();
        SetInfoButton();
    }

    public void OnClickScene(QuestMainStoryScene row) => Raise(viewModel.actMenuSelect, row);

    public void OnLongPressScene(QuestMainStoryScene row)
    {
        if (!viewModel.useTutorial)
            Raise(viewModel.actMenuInfo, row);
    }

    public void OnClickCondition(QuestMainStoryScene row) => Raise(viewModel.actMenuCondition, row);

    public void OnClickReturn() => Tap(viewModel.actReturn);

    // A row that shows no scene is not tapped.
    private void Raise(System.Action<Scene> action, QuestMainStoryScene row)
    {
        if (row?.ViewModel is { } scene)
            Tap(action, scene);
    }

    private static void Show(SceneObject target, bool shown)
    {
        if (target)
            target.SetActive(shown);
    }

    private static void SetText(XIUIText text, string value)
    {
        if (text)
            text.Text = value ?? "";
    }
}

public class QuestEventSceneVirtualScrollView : DynamicVirtualScrollView<Scene, QuestEventScene> { }

public class QuestEventStoryVirtualCarouselRect : VirtualCarouselRect<Scene, QuestEventScene> { }
