using Nemor;
using Xunit;

namespace Client.Tests.Menu;

// A screen whose bundle of edges leaves a destination empty: the menu's entry closes the menu at once, and a footer
// button plays the screen out first and then closes the menu.
public class FooterMenuNavigationTests
{
    [Theory]
    [InlineData("item", false)]
    [InlineData("gem shop", false)]
    [InlineData("home", true)]
    public void A_missing_edge_closes_the_menu(string entry, bool fadesFirst)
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

        Assert.Equal(fadesFirst ? ["fade", "close"] : new[] { "close" }, host.calls);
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
