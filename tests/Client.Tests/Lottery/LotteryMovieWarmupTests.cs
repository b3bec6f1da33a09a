using Client.Tests.UI;
using Engine.UI;
using Nemor;

namespace Client.Tests.Lottery;

/// <summary>A movie's warm-up whose loads are all done already (a second draw of the same kind).</summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class LotteryMovieWarmupTests : UIScene
{
    [Fact]
    public void Loads_already_done_move_on_only_once_the_warm_up_holds_its_loading_view()
    {
        SeeThroughLoadingUIView.original = Template<SeeThroughLoadingUIView>();
        try
        {
            UIView.Handler<SeeThroughLoadingUIView> held = null;
            UIView.Handler<SeeThroughLoadingUIView> heldWhenDone = null;

            // The next state's entry runs the warm-up's exit, which takes down the loading view it holds.
            LotteryMovieStage.Warmup(
                null,
                prepared: true,
                () => true,
                () => heldWhenDone = held,
                _ => { },
                loading => held = loading
            );

            Assert.NotNull(heldWhenDone?.view);
            Assert.Same(held, heldWhenDone);
            held.Destroy();
        }
        finally
        {
            SeeThroughLoadingUIView.original = null;
        }
    }
}
