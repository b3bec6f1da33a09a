/*
 * Drives the LauncherState base class through a small recording screen and real header and footer
 * bars made from bare templates. Each test enters the screen with a parameter, taps the bars or
 * calls the moves directly, and reads the order of hooks from the screen's call list. A fade-out
 * does not finish by itself: its callback is kept, so a test can look at the moment between the
 * tap and the move. The bar templates are static, so the constructor sets them and disposal clears
 * them.
 */
using Client.Tests.UI;
using Engine;
using Engine.UI;
using Nemor;
using Xunit;

namespace Client.Tests.Game;

[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class LauncherStateTests : UIScene, IDisposable
{
    private sealed class Parameter : LauncherParameterStub;

    // A screen whose fade-out is held until the test lets it finish, and whose home button is its own.
    private sealed class Screen(bool ownsHome, bool dropsParameter = false) : LauncherState<Parameter>
    {
        public readonly List<string> calls = [];
        public Action pendingFadeOut;

        /// <summary>
        /// Keeps the continuation instead of running it; a later fade-out overwrites the earlier
        /// one, so the field names the move asked for last.
        /// </summary>
        public override void OnFadeOut(Action onFinish)
        {
            calls.Add("fade-out");
            pendingFadeOut = onFinish;
        }

        public override void OnMenuOpen() => calls.Add("menu");

        /// <summary>
        /// With ownsHome set, the base handler is skipped, so no fade-out starts and the screen
        /// stays up; it must then turn footer touch on itself or the bar would stay dead.
        /// </summary>
        public override void OnFooterHomeButtonClick()
        {
            if (!ownsHome)
            {
                base.OnFooterHomeButtonClick();
                return;
            }
            calls.Add("home-again");
            parameter.footerUIView.view.SetContaintsTouchEnable(true);
        }

        public override void OnStateEnterOverride(Parameter parameter) => calls.Add("enter");

        public override void OnStateExitOverride()
        {
            calls.Add("exit");
            // Nulling the parameter inside the exit hook checks that clearing the bars does not
            // depend on the parameter still being there afterwards.
            if (dropsParameter)
                parameter = null;
        }
    }

    private readonly UIView.Handler<FooterMenuUIView> footer;
    private readonly UIView.Handler<HeaderMenuUIView> header;

    /// <summary>
    /// The templates must be in place before CreateInstance is called. The footer also needs a
    /// CanvasGroup, because the tests read its blocksRaycasts to tell whether touch is on.
    /// </summary>
    public LauncherStateTests()
    {
        var footerTemplate = Template<FooterMenuUIView>();
        footerTemplate.containtsCanvasGroup = footerTemplate.sceneObject.AddComponent<CanvasGroup>();
        FooterMenuUIView.original = footerTemplate;
        HeaderMenuUIView.original = Template<HeaderMenuUIView>();
        footer = FooterMenuUIView.CreateInstance();
        header = HeaderMenuUIView.CreateInstance();
    }

    /// <summary>
    /// The explicit implementation is what xUnit calls through IDisposable; the last line reaches
    /// the inherited Dispose, not this method, so it does not recurse.
    /// </summary>
    void IDisposable.Dispose()
    {
        FooterMenuUIView.SetActive(false);
        HeaderMenuUIView.Destroy();
        FooterMenuUIView.original = null;
        HeaderMenuUIView.original = null;
        Dispose();
    }

    private Parameter With(LauncherTransition transitions = null) =>
        new()
        {
            launcherTransition = transitions,
            headerUIView = header,
            footerUIView = footer,
        };

    /// <summary>
    /// A transition object that exists but has eleven null entries, unlike With() without an
    /// argument, which leaves the object itself null.
    /// </summary>
    private static LauncherTransition NoWays() => new(null, null, null, null, null, null, null, null, null, null, null);

    // A screen whose own exit lets go of its parameter (as the home top did) must still leave no bar bound to it:
    // a later tap on the footer called into the exited screen and threw.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Entry_binds_the_six_footer_buttons_and_the_gem_button_and_exit_clears_them(bool dropsParameter)
    {
        var screen = new Screen(ownsHome: false, dropsParameter);
        screen.OnStateEnter(With(NoWays()));

        var model = footer.view.viewModel;
        Assert.All(
            new[] { model.btnHome, model.btnQuest, model.btnParty, model.btnEnhance, model.btnLottery, model.btnMenu },
            button => Assert.NotNull(button.actClick)
        );
        Assert.NotNull(header.view.viewModel.actGem);
        Assert.True(footer.view.containtsCanvasGroup.blocksRaycasts);
        Assert.Equal(["enter"], screen.calls);

        screen.OnStateExit();
        // Goes through the whole button dictionary, not just the six named above, so a handler
        // left on another button would fail too.
        Assert.All(model.buttons.Values, button => Assert.Null(button.actClick));
        Assert.Null(header.view.viewModel.actGem);
        Assert.Null(screen.parameter);
        Assert.Equal(["enter", "exit"], screen.calls);
    }

    [Fact]
    public void A_footer_button_fades_the_screen_out_before_its_move_and_the_training_button_is_the_enhance_one()
    {
        var screen = new Screen(ownsHome: false);
        screen.OnStateEnter(With(NoWays()));

        footer.view.OnClickEnhance();
        Assert.Equal(["enter", "fade-out"], screen.calls);
        Assert.False(footer.view.containtsCanvasGroup.blocksRaycasts);
        // No way to training in this bundle: the move does nothing once the fade has finished.
        screen.pendingFadeOut();
        // Delegates are equal when target and method match, so this proves that the enhance button
        // handed over this screen's OnToTraining. The field still holds it after being invoked.
        Assert.Equal(screen.OnToTraining, screen.pendingFadeOut);

        header.view.OnClickGem();
        Assert.Equal(screen.OnToGemShop, screen.pendingFadeOut);
        // The menu opens without a fade-out, so its entry comes last in the list and no new
        // continuation is stored.
        footer.view.OnClickMenu();
        Assert.Equal("menu", screen.calls[^1]);
        screen.OnStateExit();
    }

    [Fact]
    public void The_screens_own_area_button_only_gives_the_footer_its_touch_back()
    {
        var screen = new Screen(ownsHome: true);
        screen.OnStateEnter(With(NoWays()));

        footer.view.OnClickHome();
        Assert.Equal(["enter", "home-again"], screen.calls);
        Assert.Null(screen.pendingFadeOut);
        Assert.True(footer.view.containtsCanvasGroup.blocksRaycasts);
        screen.OnStateExit();
    }

    [Fact]
    public void Missing_bars_are_passed_over_and_a_move_without_its_way_does_nothing()
    {
        // A bare parameter has null bars and a null transition, so touch switching, both moves and
        // the clearing on exit all have to cope with null. The moves are called directly, hence no
        // fade-out in the list.
        var screen = new Screen(ownsHome: false);
        screen.OnStateEnter(new Parameter());
        screen.SetLauncherContaintsTouchEnable(false);
        screen.OnToHome();
        screen.OnToLottery();
        screen.OnStateExit();
        Assert.Equal(["enter", "exit"], screen.calls);
    }
}
