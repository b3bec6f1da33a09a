using Engine;
using Engine.UI;

/// <summary>The entry animation of one list page of the quest top.</summary>
public class QuestTopContaints : Behaviour
{
    public TweenCanvasGroupAlpha tweenAlpha;
    public TweenRectTransformAnchoredPosition tweenPosition;

    public void Play()
    {
        if (tweenAlpha)
            tweenAlpha.PlayForward();
        if (tweenPosition)
            tweenPosition.PlayForward();
    }
}

/// <summary>One sub-story banner of the quest top.</summary>
public class QuestTopItemSubStory : Behaviour
{
    public LoadImage menuImage;
    public SceneObject iconComplete;
    public SceneObject iconClear;
    public SceneObject iconNew;
    public uint id;

    // The banner's button raises this with the banner, so the view learns which entry was touched.
    public EngineEvent<QuestTopItemSubStory> onClickItem = new();

    public void OnClickBanner() => onClickItem.Invoke(this);
}

/// <summary>One event banner of the quest top, with its kind, its closing time and the button of its page.</summary>
public class QuestTopItemEventMenu : Behaviour
{
    public LoadImage menuImage;
    public XIUIText textMenuLabel;
    public XIUIText textLimit;
    public SceneObject btnEventInfo;
    public SceneObject iconComplete;
    public SceneObject iconClear;
    public SceneObject iconNew;
    public uint id;

    public EngineEvent<QuestTopItemEventMenu> onClickItem = new();
    public EngineEvent<QuestTopItemEventMenu> onClickInfo = new();

    public void OnClickBanner() => onClickItem.Invoke(this);

    public void OnClickInfoButton() => onClickInfo.Invoke(this);
}

/// <summary>One chapter card of the carousel: its number and name, its lock with the unlock text, and its badges.</summary>
public class QuestTopItemMainStory : Behaviour
{
    public ZUIScripts.ButtonExtends button;
    public XIUIText textInfo;
    public XIUIText textNumChapter;
    public XIUIText textNumChapterLocked;
    public SceneObject panelLock;
    public XIUIText textUnlock;
    public SceneObject iconComplete;
    public SceneObject iconClear;
    public Image iconNew;
    public TweenImageColor iconNewColor;
    public TweenCanvasGroupAlpha lockPanelTweenAlpha;
    public SceneObject effectUnlock;
    public SceneObject emptyContainer;
    public Text textComingSoon;
    public SceneObject pressContainer;
    public SceneObject activePanle;
    public SceneObject activePanelCenter;
    public bool isActiveEnabled;
    public Transform focusChild;
    public Transform cursolChild;
    public int index;

    // The card's button raises these with the card, so the view learns which chapter was touched.
    public EngineEvent<QuestTopItemMainStory> onClickItem = new();
    public EngineEvent<QuestTopItemMainStory> onPressItem = new();
    public EngineEvent<QuestTopItemMainStory> onReleaseItem = new();

    public void OnClickCard(ZUIScripts.ButtonExtends _) => onClickItem.Invoke(this);

    public void OnPressCard(PointerEvent _) => onPressItem.Invoke(this);

    public void OnReleaseCard() => onReleaseItem.Invoke(this);
}

public class QuestTopSubStoryVirtualScrollView
    : DynamicVirtualScrollView<Nemor.ViewModel.SubStory, QuestTopItemSubStory> { }

public class QuestTopEventVirtualScrollView
    : DynamicVirtualScrollView<Nemor.ViewModel.EventMenu, QuestTopItemEventMenu> { }

/// <summary>The chapter carousel's scroll: it moves by drags and taps on the cards, with no arrow buttons.</summary>
public class QuestTopChapterCarousel : CarouselRectVertical { }
