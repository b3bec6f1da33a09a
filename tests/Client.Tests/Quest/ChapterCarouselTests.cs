using Client.Tests.UI;
using Engine;
using Engine.UI;
using Nemor.ViewModel;

namespace Client.Tests.Quest;

/// <summary>The quest top's chapter carousel: when its cards are laid out along the road.</summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class ChapterCarouselTests : UIScene
{
    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name, typeof(RectTransform));
        child.transform.SetParent(parent.transform, worldPositionStays: false);
        return child;
    }

    // Two chapters on a road of two stops: the card away from the centre is drawn at the far end of the scale curve.
    private static QuestTopChapterController Carousel(SceneObject root, params Chapter[] chapters)
    {
        var top = Child(root, "Top").AddComponent<QuestTopUIView>();
        top.viewModel = new QuestTop
        {
            mainStoryList = chapters.Length > 0 ? chapters : [new Chapter { number = 1 }, new Chapter { number = 2 }],
        };
        var controller = Child(root, "Carousel").AddComponent<QuestTopChapterController>();
        controller.parentUIView = top;
        top.chapterController = controller;
        controller.defaultMenuNum = 2;
        var scroll = Child(controller.sceneObject, "Scroll").AddComponent<CarouselRectVertical>();
        scroll.content = (RectTransform)Child(scroll.sceneObject, "Content").transform;
        controller.scrollView = scroll;
        controller.positionMenuTemplate = (RectTransform)Child(controller.sceneObject, "Stop").transform;
        controller.chapterMenuContainer = Child(controller.sceneObject, "Cards");
        controller.chapterMenuTemplate = Child(controller.sceneObject, "Card").AddComponent<QuestTopItemMainStory>();
        return controller;
    }

    [Fact]
    public void AHiddenCarouselLaysItsCardsOutOnlyOnceItIsShown()
    {
        var root = new SceneObject("Root", typeof(RectTransform));
        var carousel = Carousel(root);
        var far = carousel.anmcScale.Evaluate(1f);
        carousel.sceneObject.SetActive(false);

        carousel.Init();

        Assert.Equal(2, carousel.chapterMenuList.Count);
        Assert.All(carousel.chapterMenuList, card => Assert.Equal(Vector3.one, card.transform.localScale));

        carousel.sceneObject.SetActive(true);
        Frames(1);

        Assert.Contains(carousel.chapterMenuList, card => card.transform.localScale.x == far);
        Assert.Contains(carousel.chapterMenuList, card => card.transform.localScale.x == 1f);
    }

    // Between the ends of the road the second and third chapters are equally near and the first farthest: the nearer
    // ones come first in the depth list, in chapter order among equals, and the nearest is drawn in front.
    [Fact]
    public void TheNearestCardsAreDrawnInFrontWhereverTheCarouselRests()
    {
        var root = new SceneObject("Root", typeof(RectTransform));
        var carousel = Carousel(
            root,
            new Chapter { number = 1 },
            new Chapter { number = 2 },
            new Chapter { number = 3 }
        );
        carousel.defaultMenuNum = 3;
        carousel.lengthMoveMax = 100f;
        // A road three times as long as its window, so that it can rest between its ends.
        carousel.scrollView.rectTransform.sizeDelta = new Vector2(100f, 100f);
        carousel.scrollView.content.sizeDelta = new Vector2(100f, 300f);
        carousel.Init();
        carousel.scrollView.verticalNormalizedPosition = 0.25f;

        carousel.SetMenuView();

        Assert.Equal([1, 2, 0], carousel.depthIndexList);
        Assert.Equal([0.75f, 0.25f, 0.25f], carousel.dstList);
        var cards = carousel.chapterMenuList;
        Assert.True(cards[0].transform.GetSiblingIndex() < cards[2].transform.GetSiblingIndex());
        Assert.True(cards[2].transform.GetSiblingIndex() < cards[1].transform.GetSiblingIndex());
        // The chapter past the centre slides the other way from those before it.
        Assert.True(cards[1].transform.localPosition.y * cards[2].transform.localPosition.y < 0f);
    }

    // With one chapter it sits at the centre, at the curves' value for no distance.
    [Fact]
    public void ALoneChapterSitsAtTheCentre()
    {
        var root = new SceneObject("Root", typeof(RectTransform));
        var carousel = Carousel(root, new Chapter { number = 1 });
        carousel.lengthMoveMax = 100f;

        carousel.Init();

        Assert.Equal([0f], carousel.anmcDiffList);
        Assert.Equal(0f, carousel.perAnmc);
        var card = carousel.chapterMenuList[0].transform;
        Assert.Equal(carousel.anmcScale.Evaluate(0f), card.localScale.x);
        Assert.Equal(carousel.anmcPosition.Evaluate(0f) * 100f, System.Math.Abs(card.localPosition.y));
    }

    // Only the centred, resting, unlocked chapter is chosen; any other touch only moves the carousel to the card.
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(1, false, false)]
    [InlineData(0, true, false)]
    public void OnlyTheCentredOpenChapterIsChosen(int touched, bool locked, bool chosen)
    {
        var root = new SceneObject("Root", typeof(RectTransform));
        var carousel = Carousel(
            root,
            new Chapter
            {
                id = 11,
                number = 1,
                isLocked = locked,
            },
            new Chapter { id = 12, number = 2 }
        );
        var top = carousel.parentUIView;
        var calls = 0;
        top.viewModel.actMainStoryChapter = () => calls++;
        carousel.Init();
        var card = carousel.chapterMenuList[touched];

        top.OnClickMainStoryChapter(card);

        Assert.Equal(chosen ? 1 : 0, calls);
        Assert.Equal(chosen ? 11u : 0u, top.viewModel.selectedId);
        Assert.Equal(chosen, card.isActiveEnabled);
    }

    // The unlock effect plays once: it clears the chapter's lock and its mark as it starts.
    [Fact]
    public void AnUnlockedChapterPlaysItsEffectOnce()
    {
        var root = new SceneObject("Root", typeof(RectTransform));
        var opened = new Chapter { number = 1, isUnlockAnimation = true };
        var carousel = Carousel(root, opened, new Chapter { number = 2 });
        var effect = Child(carousel.chapterMenuTemplate.sceneObject, "Effect");
        carousel.chapterMenuTemplate.effectUnlock = effect;
        carousel.Init();
        var card = carousel.chapterMenuList[0];
        Assert.False(card.effectUnlock.activeSelf);

        carousel.OnMainStoryAnimationFinished();

        Assert.True(card.effectUnlock.activeSelf);
        Assert.False(opened.isUnlockAnimation);
        Assert.False(opened.isLocked);
        Assert.False(carousel.chapterMenuList[1].effectUnlock.activeSelf);
    }
}
