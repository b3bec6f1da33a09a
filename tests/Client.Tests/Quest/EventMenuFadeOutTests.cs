/*
 * Runs the footer menu's fade-out against a page view that notes the header's state at the moment
 * it is asked to leave. The menu state reaches that view through the handler buried in its nested
 * parameters, hides the header, then has the page play out and passes its own callback on.
 */
using Client.Tests.UI;
using Engine;
using Engine.UI;
using Nemor;

namespace Client.Tests.Quest;

/// <summary>The menu over the event page leaves for another screen: the header goes as the page starts to play out.</summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class EventMenuFadeOutTests : UIScene
{
    private sealed class WatchedEventView : QuestEventUIView
    {
        public bool? headerShownAsItLeft;

        /// <summary>
        /// Replaces the page's own play-out: it finishes at once, so the test needs no frames, and
        /// samples the header flag before the callback can change anything.
        /// </summary>
        public override void ContaintsOut(System.Action onFinished)
        {
            headerShownAsItLeft = HeaderMenuUIView.isShowing;
            onFinished?.Invoke();
        }
    }

    private static QuestEventFooterMenuTopStateParameter Parameter(UIView.Handler<QuestEventUIView> page) =>
        new(
            new QuestEventFooterMenuStateMachineParameter(
                new QuestEventFooterMenuStateParameter(
                    new QuestEventStateMachineParameter(
                        new QuestEventStateParameter(QuestTestParameters.QuestMachine(), (QuestGameData.EventUnit)null),
                        null,
                        null,
                        null,
                        null,
                        page
                    )
                ),
                null
            )
        );

    [Fact]
    public void The_header_is_hidden_before_the_page_plays_out_and_the_menu_goes_on_after()
    {
        // The flag is static and outlives the test, so its former value is put back in the finally
        // block even when an assertion fails.
        var shown = HeaderMenuUIView.isShowing;
        try
        {
            HeaderMenuUIView.isShowing = true;
            var view = new SceneObject("QuestEventUIView", typeof(RectTransform)).AddComponent<WatchedEventView>();
            var menu = new QuestEventFooterMenuTopState
            {
                parameter = Parameter(new UIView.Handler<QuestEventUIView>(view)),
            };
            var finished = false;

            menu.OnFadeOut(() => finished = true);

            // The field is nullable and starts as null, which this assertion also rejects, so it
            // proves both that the page was asked to leave and that the header was already hidden.
            Assert.False(view.headerShownAsItLeft);
            Assert.True(finished);
        }
        finally
        {
            HeaderMenuUIView.isShowing = shown;
        }
    }
}
