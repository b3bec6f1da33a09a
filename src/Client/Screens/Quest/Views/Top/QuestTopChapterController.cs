using System.Collections.Generic;
using Engine;
using Engine.UI;
using Nemor.ViewModel;

/// <summary>
/// The vertical chapter carousel of the quest top: invisible pages give the carousel its stops, and the chapter cards
/// follow the scroll position, large at the centre and smaller and further away with their distance, the nearest
/// drawn in front. Only the centred, resting, unlocked chapter can be chosen.
/// </summary>
public class QuestTopChapterController : Behaviour
{
    public const string UnlockSound = "eff_chapter_unlock";
    public const string ComingSoonSeasonLast = "Thank you for playing!";

    public QuestTopUIView parentUIView;
    public CarouselRectVertical scrollView;
    public SceneObject chapterMenuContainer;
    public RectTransform positionMenuTemplate;
    public QuestTopItemMainStory chapterMenuTemplate;

    // View templates carry no curves, so the carousel's shape is set here. The centred card at full size, the farthest at about two thirds; the cards slide out as far as they are away,
    // the later chapters upward along the road: the position curve falls, so a card past the centre rises.
    public Curve anmcScale = Curve.Linear(0f, 1f, 1f, 0.62f);
    public Curve anmcPosition = Curve.Linear(0f, 0f, 1f, -1f);
    public float lengthMoveMax;
    public float defaultMenuNum;
    public float perAnmc;
    public List<RectTransform> positionMenuList = [];
    public List<QuestTopItemMainStory> chapterMenuList = [];
    public List<float> anmcDiffList = [];
    public List<int> depthIndexList = [];
    public List<float> dstList = [];

    private Chapter[] Chapters => parentUIView.viewModel.mainStoryList;

    protected override void Awake()
    {
        base.Awake();
        if (positionMenuTemplate)
            positionMenuTemplate.sceneObject.SetActive(false);
        if (chapterMenuTemplate)
            chapterMenuTemplate.sceneObject.SetActive(false);
    }

    // An empty carousel has no page to move to; it only clears what an earlier list left. A layout that asks for one
    // card at a time would divide by zero and place every card at no position at all: its cards then keep the
    // curves' centre value.
    public void Init()
    {
        var count = Chapters.Length;
        perAnmc = count > 1 && defaultMenuNum != 1f ? 1f / (defaultMenuNum - 1f) * (count - 1) : 0f;
        SetPositionMenu();
        SetChapterMenu();
        SetAnmcDiffList();
        Step();
    }

    public void SetPositionMenu()
    {
        foreach (var page in positionMenuList)
            if (page)
                Destroy(page.sceneObject);
        positionMenuList.Clear();
        if (!scrollView || !positionMenuTemplate)
            return;
        foreach (var _ in Chapters)
        {
            var page = Instantiate(positionMenuTemplate, scrollView.content, false);
            page.localScale = Vector3.one;
            page.localPosition = Vector3.zero;
            page.sceneObject.SetActive(true);
            positionMenuList.Add(page);
        }
        scrollView.Initialize(positionMenuList);
        if (positionMenuList.Count > 0)
            scrollView.SetCurentPageIndex(FocusIndex());
    }

    // The lists built again after a period ended may hold fewer chapters than the focus was counted on: the focus
    // then rests on the last one left rather than on a page that is gone.
    private int FocusIndex()
    {
        var focus = parentUIView.viewModel.indexFocus;
        return System.Math.Clamp(focus, 0, System.Math.Max(Chapters.Length - 1, 0));
    }

    public void SetChapterMenu()
    {
        foreach (var item in chapterMenuList)
            if (item)
                Destroy(item.sceneObject);
        chapterMenuList.Clear();
        if (!chapterMenuTemplate || !chapterMenuContainer)
            return;
        var chapters = Chapters;
        for (var i = 0; i < chapters.Length; i++)
        {
            var item = Instantiate(chapterMenuTemplate, chapterMenuContainer.transform, false);
            item.transform.localScale = Vector3.one;
            item.transform.localPosition = Vector3.zero;
            item.sceneObject.name = "chapterMenu" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            item.sceneObject.SetActive(true);
            Fill(item, chapters[i], i);
            chapterMenuList.Add(item);
        }
        if (scrollView && chapters.Length > 0)
            scrollView.SetCurentPageIndex(FocusIndex());
    }

    private static void Fill(QuestTopItemMainStory item, Chapter chapter, int index)
    {
        var number = chapter.number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (item.textNumChapter)
            item.textNumChapter.Text = number;
        if (item.textNumChapterLocked)
            item.textNumChapterLocked.Text = number;
        if (item.textInfo)
            item.textInfo.Text = chapter.name;
        SetActive(item.iconComplete, chapter.isCompleted);
        SetActive(item.iconClear, chapter.isCleared);
        if (item.iconNew)
        {
            item.iconNew.sceneObject.SetActive(chapter.isNew || chapter.isUnlockAnimation);
            if (chapter.isUnlockAnimation)
                item.iconNew.color = new Color(1f, 1f, 1f, 0f);
        }
        SetActive(item.panelLock, chapter.isLocked || chapter.isUnlockAnimation);
        SetActive(item.emptyContainer, chapter.isComingSoon);
        SetActive(item.activePanelCenter, !chapter.isComingSoon);
        SetActive(item.textNumChapter?.sceneObject, !chapter.isComingSoon);
        SetActive(item.textInfo?.sceneObject, !chapter.isComingSoon);
        if (chapter.isSeasonLast && item.textComingSoon)
            item.textComingSoon.text = ComingSoonSeasonLast;
        if (item.textUnlock)
            item.textUnlock.Text = chapter.textUnlock;
        // Templates cannot make an object start inactive, so a fresh card puts away its unlock effect and its press
        // highlight itself; left on, every card would read as pressed.
        SetActive(item.effectUnlock, false);
        SetActive(item.pressContainer, false);
        item.index = index;
    }

    private static void SetActive(SceneObject target, bool active)
    {
        if (target)
            target.SetActive(active);
    }

    /// <summary>The normalised scroll position at which each chapter is centred.</summary>
    public void SetAnmcDiffList()
    {
        anmcDiffList.Clear();
        var count = Chapters.Length;
        for (var i = 0; i < count; i++)
            anmcDiffList.Add(
                i == 0 ? 0f
                : i == count - 1 ? 1f
                : i / (float)(count - 1)
            );
    }

    protected override void Update() => Step();

    // The frame's layout: only while the carousel is shown and holds a chapter.
    private void Step()
    {
        if (sceneObject.activeInHierarchy && chapterMenuList.Count > 0)
            SetMenuView();
    }

    public void SetMenuView()
    {
        if (!scrollView)
            return;
        var p = scrollView.verticalNormalizedPosition;
        depthIndexList.Clear();
        dstList.Clear();
        var chapters = Chapters;
        for (var i = 0; i < chapterMenuList.Count && i < anmcDiffList.Count && i < chapters.Length; i++)
        {
            var item = chapterMenuList[i];
            var d = 1f - p - anmcDiffList[i];
            var a = System.Math.Abs(d);
            var y = anmcPosition.Evaluate(a * perAnmc) * lengthMoveMax;
            item.transform.localPosition = new Vector3(0f, d < 0f ? -y : y, 1f);
            var s = anmcScale.Evaluate(a * perAnmc);
            item.transform.localScale = new Vector3(s, s, 1f);
            // Nearest first: before the first listed chapter that is farther away, after those as near.
            var at = depthIndexList.FindIndex(listed => dstList[listed] > a);
            if (at < 0)
                depthIndexList.Add(i);
            else
                depthIndexList.Insert(at, i);
            dstList.Add(a);
            var active = i == scrollView.GetCurrentPageIndex() && scrollView.IsScrollStop && !chapters[i].isLocked;
            SetActive(item.activePanle, active);
            item.isActiveEnabled = active;
            if (!active)
                SetActive(item.pressContainer, false);
        }
        // Nearest first to the front of the list, then each farther one before it: the nearest is drawn last.
        foreach (var index in depthIndexList)
            chapterMenuList[index].transform.SetAsFirstSibling();
    }

    public void OnMainStoryAnimationFinished()
    {
        var played = false;
        var chapters = Chapters;
        for (var i = 0; i < chapters.Length && i < chapterMenuList.Count; i++)
        {
            var chapter = chapters[i];
            if (!chapter.isUnlockAnimation)
                continue;
            var item = chapterMenuList[i];
            SetActive(item.effectUnlock, true);
            if (item.lockPanelTweenAlpha)
                item.lockPanelTweenAlpha.PlayForward();
            if (item.iconNewColor)
                item.iconNewColor.PlayForward();
            chapter.isUnlockAnimation = false;
            chapter.isLocked = false;
            played = true;
        }
        if (played && parentUIView)
            parentUIView.PlaySe(UnlockSound);
    }
}
