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
    private static QuestTopChapterController Carousel(SceneObject root)
    {
        var top = Child(root, "Top").AddComponent<QuestTopUIView>();
        top.viewModel = new QuestTop { mainStoryList = [new Chapter { number = 1 }, new Chapter { number = 2 }] };
        var controller = Child(root, "Carousel").AddComponent<QuestTopChapterController>();
        controller.parentUIView = top;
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
}
