using Nemor;
using Xunit;

namespace Client.Tests.Menu;

// A screen whose bundle of edges leaves a destination empty: the menu's entry closes the menu at once, and so does a
// footer move (its button has played the screen out before it).
public class FooterMenuNavigationTests
{
    [Theory]
    [InlineData("item")]
    [InlineData("gem shop")]
    [InlineData("home")]
    public void A_missing_edge_closes_the_menu(string entry)
    {
        var host = new Host();
        host.OnStateEnter(new FooterMenuParameterStub());
        System.Action go = entry switch
        {
            "item" => host.OnToItem,
            "gem shop" => host.OnToHcShop,
            _ => host.OnToHome,
        };

        go();

        Assert.Equal(["close"], host.calls);
    }

    private sealed class Host : FooterMenuTopState<FooterMenuParameterStub>
    {
        public readonly System.Collections.Generic.List<string> calls = [];

        public override void OnFadeOut(System.Action onFinish)
        {
            calls.Add("fade");
            onFinish();
        }

        public override FatalErrorStateTransition GetFatalErrorStateTransition() => null!;

        public override void OnCloseMenu() => calls.Add("close");
    }
}
