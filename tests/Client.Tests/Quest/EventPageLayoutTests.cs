/*
 * Builds a bare event page from rect transforms, has it fit its battle list, and reads back the
 * list's size and the mask's scale. Page sets the fields that SetScrollSize works from before
 * calling it, and the two tests vary the points flag and the list's default height.
 */
using Engine;
using Engine.UI;
using Nemor.ViewModel;

namespace Client.Tests.Quest;

/// <summary>
/// The event page's battle list fitted to the page: a page 1334 high whose header (200 high) stands 40 below the top
/// leaves a span of 427 where the layout was drawn with 400, and a page without points gains the points box's 120.
/// </summary>
public sealed class EventPageLayoutTests
{
    private static (RectTransform list, RectTransform mask) Page(bool useEventPoint, float defaultScrollHeight)
    {
        var root = new SceneObject("QuestEventUIView", typeof(RectTransform));
        ((RectTransform)root.transform).sizeDelta = new Vector2(750, 1334);
        var view = root.AddComponent<QuestEventUIView>();
        RectTransform Child(string name, Vector2 size)
        {
            var child = new SceneObject(name, typeof(RectTransform));
            child.transform.SetParent(root.transform, false);
            var rect = (RectTransform)child.transform;
            // With both anchors on one point the size delta is the rect's real size, so the
            // heights read back do not depend on the parent's size.
            rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 0.5f);
            rect.sizeDelta = size;
            return rect;
        }
        view.header = Child("Head", new Vector2(750, 200));
        view.header.anchoredPosition = new Vector2(0, -40);
        view.scrollSceneRect = Child("List", new Vector2(700, 800));
        view.maskLocator = Child("Mask", new Vector2(700, 800));
        view.defaultHeaderSpan = 400;
        view.defaultScrollHeight = defaultScrollHeight;
        view.eventPointContainerSpan = 120;
        view.viewModel = new QuestEvent { useEventPoint = useEventPoint };
        view.SetScrollSize();
        return (view.scrollSceneRect, view.maskLocator);
    }

    /// <summary>
    /// The span grew by 427 - 400 = 27, so a list of 800 becomes 827; without points the box's 120
    /// comes on top, giving 947. The width of 700 stays.
    /// </summary>
    [Theory]
    [InlineData(true, 827f)]
    [InlineData(false, 947f)]
    public void The_list_grows_by_the_header_span_and_the_missing_points_box(bool useEventPoint, float height)
    {
        var (list, mask) = Page(useEventPoint, 800);

        Assert.Equal((700f, height), (list.sizeDelta.x, list.sizeDelta.y));
        // The mask is stretched by scale and keeps its size: 827 / 800 = 1.03375.
        Assert.Equal(height / 800f, mask.localScale.y, 4);
    }

    [Fact]
    public void A_layout_without_a_list_height_keeps_its_list_as_laid_out()
    {
        // A default height of 0 could not serve as the divisor of the mask's scale, so the list
        // must stay at 800 and the scale at 1.
        var (list, mask) = Page(true, 0);

        Assert.Equal(800f, list.sizeDelta.y);
        Assert.Equal(1f, mask.localScale.y);
    }
}
