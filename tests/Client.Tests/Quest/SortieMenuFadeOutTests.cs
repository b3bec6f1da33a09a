/*
 * Runs the footer menu's fade-out against a sortie view that notes the header's state when told to
 * leave and keeps the finish callback for the test to call. This splits the fade-out in two: first
 * the sortie starts leaving and the header goes, then the menu reports its own end. The header
 * flag is static, so the test restores it.
 */
using Client.Tests.UI;
using Engine;
using Engine.UI;
using Nemor;

namespace Client.Tests.Quest;

/// <summary>The menu over the sortie leaves for another screen: the sortie starts playing out, then the header goes.</summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class SortieMenuFadeOutTests : UIScene
{
    private sealed class WatchedSortieView : QuestPartyUIView
    {
        /// <summary>
        /// Stays null if the view was never told to leave, and Assert.True fails on null as well as
        /// on false.
        /// </summary>
        public bool? headerShownAsItLeft;
        public System.Action pending;

        /// <summary>
        /// Does not call the base method, so nothing plays and the end comes when the test invokes
        /// pending.
        /// </summary>
        public override void ContaintsOut(System.Action onFinished)
        {
            headerShownAsItLeft = HeaderMenuUIView.isShowing;
            pending = onFinished;
        }
    }

    /// <summary>
    /// Wraps the sortie's handle in the nested parameters through which the menu state reaches it;
    /// the parts this fade-out does without are null.
    /// </summary>
    private static QuestPartyFooterMenuTopStateParameter Parameter(UIView.Handler<QuestPartyUIView> sortie) =>
        new(
            new QuestPartyFooterMenuStateMachineParameter(
                new QuestPartyFooterMenuStateParameter(
                    new QuestPartyStateMachineParameter(
                        new QuestPartyStateParameter(QuestTestParameters.QuestMachine(), null, null, null),
                        null,
                        null,
                        null,
                        null,
                        null,
                        sortie
                    )
                ),
                null
            )
        );

    [Fact]
    public void The_header_goes_once_the_sortie_is_set_playing_out_and_the_menu_goes_on_at_its_end()
    {
        var shown = HeaderMenuUIView.isShowing;
        try
        {
            HeaderMenuUIView.isShowing = true;
            var view = new SceneObject("QuestPartyUIView", typeof(RectTransform)).AddComponent<WatchedSortieView>();
            var menu = new QuestPartyFooterMenuTopState
            {
                parameter = Parameter(new UIView.Handler<QuestPartyUIView>(view)),
            };
            var finished = false;

            menu.OnFadeOut(() => finished = true);

            // True means the header was still up when the sortie was told to leave, which fixes
            // the order of the two steps.
            Assert.True(view.headerShownAsItLeft);
            Assert.False(HeaderMenuUIView.isShowing);
            Assert.False(finished);
            view.pending();
            Assert.True(finished);
        }
        finally
        {
            HeaderMenuUIView.isShowing = shown;
        }
    }
}
