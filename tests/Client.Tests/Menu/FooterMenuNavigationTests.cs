using Client.Tests.UI;
using Engine.UI;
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

    internal sealed class Host : FooterMenuTopState<FooterMenuParameterStub>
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

// A footer button in the open menu plays the screen out first; only then does its move take the edge (here missing,
// so the menu closes).
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class FooterMenuFooterButtonTests : UIScene, IDisposable
{
    private readonly UIView.Handler<FooterMenuUIView> footer;

    public FooterMenuFooterButtonTests()
    {
        var template = Template<FooterMenuUIView>();
        template.containtsCanvasGroup = template.sceneObject.AddComponent<CanvasGroup>();
        FooterMenuUIView.original = template;
        footer = FooterMenuUIView.CreateInstance();
    }

    void IDisposable.Dispose()
    {
        FooterMenuUIView.SetActive(false);
        FooterMenuUIView.original = null;
        Dispose();
    }

    [Fact]
    public void The_margin_moves_the_shared_bar_on_from_where_it_stands()
    {
        var rect = (Engine.UI.RectTransform)footer.view.transform;
        var before = rect.anchoredPosition.y;

        FooterMenuUIView.SetMargin(20f);
        FooterMenuUIView.SetMargin(20f);

        Assert.Equal(before + 40f, rect.anchoredPosition.y, 3);
    }

    [Fact]
    public void The_footers_home_button_fades_the_screen_out_before_its_move()
    {
        var host = new FooterMenuNavigationTests.Host();
        host.OnStateEnter(new FooterMenuParameterStub { footerUIView = footer });

        footer.view.OnClickHome();

        Assert.Equal(["fade", "close"], host.calls);
    }
}
