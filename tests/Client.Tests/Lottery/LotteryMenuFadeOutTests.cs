/*
 * Checks the order of steps when a footer menu fades out over a lottery screen. Each test gives
 * HeaderWatch.AssertMenuOver a function that takes the watched screen, builds the menu state
 * around it and returns that state's OnFadeOut. The watched screens replace ContaintsOut, so the
 * moment of leaving and the callback for its end go to a HeaderWatch instead of a real animation.
 */
using Client.Tests.UI;
using Engine;
using Engine.UI;
using Nemor;

namespace Client.Tests.Lottery;

/// <summary>
/// The menu over a draw's result, or over the lottery top, leaves as that screen itself does: the screen is set
/// playing out, then the header hides, and the menu goes on at the screen's end.
/// </summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class LotteryMenuFadeOutTests : UIScene
{
    /// <summary>
    /// Stands in for the result screen in the state's parameter. The watch belongs to the view, so
    /// each view built records its own leaving.
    /// </summary>
    private sealed class WatchedResultView : LotteryResultUIView, IWatchedView
    {
        public HeaderWatch watch { get; } = new();

        /// <summary>
        /// The base animation is not run: onFinished is handed to the watch, which then decides
        /// when the screen's end is reached.
        /// </summary>
        public override void ContaintsOut(System.Action onFinished) => watch.Leaving(onFinished);
    }

    /// <summary>
    /// The parameters nest from the root state machine down to this menu, and each constructor
    /// takes the one outside it, so the whole chain has to be built. Only the result handler
    /// matters to the fade-out under test; the other dependencies are passed as null.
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
    public void The_result_is_set_playing_out_before_the_header_hides_and_the_menu_goes_on_at_its_end() =>
        HeaderWatch.AssertMenuOver<WatchedResultView, LotteryResultUIView>(result =>
            new LotteryResultFooterMenuTopState { parameter = Parameter(result) }.OnFadeOut
        );

    /// <summary>
    /// Same replacement as for the result screen, but derived from the lottery top's view, because
    /// the state's parameter holds that type.
    /// </summary>
    private sealed class WatchedTopView : LotteryTopUIView, IWatchedView
    {
        public HeaderWatch watch { get; } = new();

        public override void ContaintsOut(System.Action onFinished) => watch.Leaving(onFinished);
    }

    // The menu over the lottery top leaves in the same order: the top is set playing out, then the header hides.
    [Fact]
    public void Over_the_lottery_top_the_top_is_set_playing_out_before_the_header_hides() =>
        HeaderWatch.AssertMenuOver<WatchedTopView, LotteryTopUIView>(top =>
        {
            // GetUninitializedObject makes the parameter without running a constructor or field
            // initialisers, which spares the long chain of parents. Each field stays at its
            // default until it is set, so if OnFadeOut comes to read another reference from the
            // parameter, that reference must be set here too or it will be null.
            var parameter = (LotteryTopFooterMenuTopStateParameter)
                System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(
                    typeof(LotteryTopFooterMenuTopStateParameter)
                );
            parameter.lotteryTopUIView = top;
            return new LotteryTopFooterMenuTopState { parameter = parameter }.OnFadeOut;
        });
}
