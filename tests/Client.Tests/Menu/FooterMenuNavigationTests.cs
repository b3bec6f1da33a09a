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
        host.OnStateEnter(new Parameter());
        System.Action go = entry switch
        {
            "item" => host.OnToItem,
            "gem shop" => host.OnToHcShop,
            _ => host.OnToHome,
        };

        go();

        Assert.Equal(fadesFirst ? ["fade", "close"] : new[] { "close" }, host.calls);
    }

    private sealed class Host : FooterMenuTopState<Parameter>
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

    private sealed class Parameter : CHFSM.Parameter, FooterMenuTopStateParameter
    {
        public LauncherTransition launcherTransition { get; } =
            new(null, null, null, null, null, null, null, null, null, null, null);
        public UIView.Handler<HeaderMenuUIView> headerUIView => null!;
        public UIView.Handler<FooterMenuUIView> footerUIView => null!;
        public TitleStateTransition titleStateTransition => null!;
        public Nemor.MultiplayerMode.RoomvaneClient client => null!;
        public UIAssetLoader<InputEffectUIView> inputEffectUIAssetLoader => null!;
        public UIAssetLoader<ModalGenericUIView> modalGenericUIAssetLoader => null!;
        public UIAssetLoader<LoadTipsUIView> loadTipsUIAssetLoader => null!;
        public UIAssetLoader<SeeThroughLoadingUIView> seeThroughLoadingUIAssetLoader => null!;
        public GatekeeperAssetLoader gatekeeperAssetLoader => null!;
        public SoundPlayerAssetLoader soundPlayerAssetLoader => null!;
        public BattleStateTransition battleStateTransition => null!;
        public TutorialBattleStateTransition tutorialBattleStateTransition => null!;
        public GameStateTransition gameStateTransition => null!;
    }
}
