/*
 * Checks the order in which a lottery result and the header leave when the footer menu fades out.
 * The menu state reaches the result view through its parameter, so the test builds that parameter
 * chain around a view whose exit is reported to a HeaderWatch. The watch then receives the menu's
 * OnFadeOut and does the checking.
 */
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
    /// <summary>
    /// Replaces the result's exit with a report to the watch. The finish callback is passed along
    /// too, which leaves the watch in control of when the exit counts as ended.
    /// </summary>
    private sealed class WatchedResultView : LotteryResultUIView
    {
        public readonly HeaderWatch watch = new();

        public override void ContaintsOut(System.Action onFinished) => watch.Leaving(onFinished);
    }

    /// <summary>
    /// Each state's parameter wraps that of the state around it, so the chain has to be built from
    /// the root inwards. The result handler is the one part that varies; most other arguments are
    /// null, so code that starts reading them during the fade-out would need them supplied here.
    /// </summary>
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
        var view = new SceneObject("LotteryResultUIView", typeof(RectTransform)).AddComponent<WatchedResultView>();
        // The parameter is set directly and the state is not entered, so OnFadeOut is the only
        // step of the menu this test runs.
        var menu = new LotteryResultFooterMenuTopState
        {
            parameter = Parameter(new UIView.Handler<LotteryResultUIView>(view)),
        };

        // OnFadeOut is handed over as a delegate and not called here, so the watch can observe
        // what happens before, during and after it.
        view.watch.AssertViewFirstThenHeader(menu.OnFadeOut);
    }
}
