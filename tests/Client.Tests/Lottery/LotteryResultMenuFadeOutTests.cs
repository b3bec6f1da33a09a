using Client.Tests.UI;
using Engine;
using Engine.UI;
using Nemor;

namespace Client.Tests.Lottery;

/// <summary>
/// The menu over a draw's result leaves as the result itself does: the result is set playing out, then the header
/// hides, and the menu goes on at the result's end.
/// </summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class LotteryResultMenuFadeOutTests : UIScene
{
    private sealed class WatchedResultView : LotteryResultUIView
    {
        public bool? headerShownAsItLeft;
        public System.Action pending;

        public override void ContaintsOut(System.Action onFinished)
        {
            headerShownAsItLeft = HeaderMenuUIView.isShowing;
            pending = onFinished;
        }
    }

    private static LotteryResultFooterMenuTopStateParameter Parameter(UIView.Handler<LotteryResultUIView> result) =>
        new(
            new LotteryResultFooterMenuStateMachineParameter(
                new LotteryResultFooterMenuStateParameter(
                    new LotteryResultStateMachineParameter(
                        new LotteryResultStateParameter(
                            new LotteryStateMachineParameter(
                                new LotteryStateParameter(
                                    new OutGameStateMachineParameter(
                                        new OutGameStateParameter(
                                            new GameStateMachineParameter(
                                                new GameStateParameter(
                                                    new BodyStateMachineParameter(
                                                        new BodyStateParameter(new RootStateMachineParameter())
                                                    )
                                                ),
                                                new TitleStateTransition(),
                                                new GameStateTransition(),
                                                null
                                            )
                                        ),
                                        null,
                                        null
                                    )
                                ),
                                null,
                                null,
                                null,
                                null,
                                null,
                                null
                            ),
                            null,
                            null,
                            null,
                            Nemor.ViewModel.LotteryTop.TabType.Character
                        ),
                        null,
                        null,
                        null,
                        result
                    )
                ),
                null
            )
        );

    [Fact]
    public void The_result_is_set_playing_out_before_the_header_hides_and_the_menu_goes_on_at_its_end()
    {
        var shown = HeaderMenuUIView.isShowing;
        try
        {
            HeaderMenuUIView.isShowing = true;
            var view = new SceneObject("LotteryResultUIView", typeof(RectTransform)).AddComponent<WatchedResultView>();
            var menu = new LotteryResultFooterMenuTopState
            {
                parameter = Parameter(new UIView.Handler<LotteryResultUIView>(view)),
            };
            var finished = false;

            menu.OnFadeOut(() => finished = true);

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
