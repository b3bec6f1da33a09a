using Engine;
using Engine.UI;

namespace Client.Tests.Title;

[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class SplashUIViewTests
{
    // The splash waits hidden; a tap ends it with its touches off, and the body is entered once however often the
    // splash is told to end (a tap and the end of its sequence may both do so).
    [Fact]
    public void A_tap_ends_the_splash_once_with_its_touches_off()
    {
        var splash = new SceneObject("Splash").AddComponent<SplashUIView>();
        splash.containtsCanvasGroup = new SceneObject("Contents").AddComponent<CanvasGroup>();
        var finished = 0;
        splash.viewModel = new Nemor.ViewModel.Splash { actOnFinished = () => finished++ };

        splash.Initialize();
        Assert.Equal(0f, splash.containtsCanvasGroup.alpha);
        Assert.False(splash.containtsCanvasGroup.blocksRaycasts);

        splash.SetContaintsTouchEnable(true);
        splash.OnClickTouchScreen();
        Assert.Equal(1, finished);
        Assert.False(splash.containtsCanvasGroup.blocksRaycasts);

        splash.ChangeState();
        splash.OnClickTouchScreen();
        Assert.Equal(1, finished);
    }

    [Fact]
    public void Without_a_finish_callback_ending_the_splash_does_nothing_more()
    {
        var splash = new SceneObject("Splash").AddComponent<SplashUIView>();
        splash.containtsCanvasGroup = new SceneObject("Contents").AddComponent<CanvasGroup>();
        splash.viewModel = new Nemor.ViewModel.Splash();
        splash.SetContaintsTouchEnable(true);

        splash.ChangeState();

        Assert.True(splash.containtsCanvasGroup.blocksRaycasts);
        var finished = 0;
        splash.viewModel.actOnFinished = () => finished++;
        splash.ChangeState();
        Assert.Equal(1, finished);
    }
}
