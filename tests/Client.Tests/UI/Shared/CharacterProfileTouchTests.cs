using Client.Tests.UI;
using Engine.UI;
using Nemor.ViewModel;

namespace Client.Tests.UI.Shared;

/// <summary>
/// The profile's voice and dress buttons hand the tap on with the profile still touchable; only the way back turns
/// touch off. A button without its callback does nothing. Filling the profile hides it until it comes in.
/// </summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class CharacterProfileTouchTests : UIScene, IDisposable
{
    private readonly UIView.Handler<ModalCharacterDetailUIView> profile;

    public CharacterProfileTouchTests()
    {
        var template = Template<ModalCharacterDetailUIView>();
        template.containtsCanvasGroup = template.sceneObject.AddComponent<CanvasGroup>();
        ModalCharacterDetailUIView.original = template;
        profile = ModalCharacterDetailUIView.AddView(UIViewPriority.Modal);
    }

    void IDisposable.Dispose()
    {
        ModalCharacterDetailUIView.original = null;
        Dispose();
    }

    [Theory]
    [InlineData("voice", true)]
    [InlineData("dress", true)]
    [InlineData("return", false)]
    public void Only_the_way_back_turns_the_profile_untouchable(string button, bool touchable)
    {
        var view = profile.view;
        var raised = new List<string>();
        view.viewModel = new ModalCharacterDetail
        {
            actPlayVoice = () => raised.Add("voice"),
            actDressUp = () => raised.Add("dress"),
            actReturn = () => raised.Add("return"),
        };
        view.SetContaintsTouchEnable(true);

        Press(view, button);

        Assert.Equal([button], raised);
        Assert.Equal(touchable, view.containtsCanvasGroup.blocksRaycasts);
    }

    [Theory]
    [InlineData("voice")]
    [InlineData("dress")]
    [InlineData("return")]
    public void A_button_without_its_callback_leaves_the_profile_as_it_was(string button)
    {
        var view = profile.view;
        view.viewModel = new ModalCharacterDetail();
        view.SetContaintsTouchEnable(true);

        Press(view, button);

        Assert.True(view.containtsCanvasGroup.blocksRaycasts);
    }

    // A profile opened again out of the pool starts hidden, like the first time, and shows once it has come in.
    [Fact]
    public void Initialize_hides_the_profile_until_it_comes_in()
    {
        var view = profile.view;
        view.viewModel = new ModalCharacterDetail();
        view.OnContaintsInFinished();

        view.Initialize();

        Assert.Equal((0f, false), (view.containtsCanvasGroup.alpha, view.containtsCanvasGroup.blocksRaycasts));
        view.ContaintsIn();
        Assert.Equal((1f, true), (view.containtsCanvasGroup.alpha, view.containtsCanvasGroup.blocksRaycasts));
    }

    private static void Press(ModalCharacterDetailUIView view, string button)
    {
        switch (button)
        {
            case "voice":
                view.OnClickVoice();
                break;
            case "dress":
                view.OnClickDressUp();
                break;
            default:
                view.OnClickReturn();
                break;
        }
    }
}
