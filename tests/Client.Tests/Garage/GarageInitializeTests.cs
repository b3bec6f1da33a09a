/*
 * Puts a garage view into a state that Initialize has to change in part, calls it once, and checks
 * which values were reset and which survived.
 */
using Client.Tests.UI;
using Engine.UI;
using Xunit;

namespace Client.Tests.Garage;

/// <summary>The garage's initialiser takes the touch off its contents and forgets its lists; it hides nothing.</summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class GarageInitializeTests : UIScene
{
    [Fact]
    public void Initialize_turns_touch_off_and_leaves_shown_contents_shown()
    {
        var template = Template<GarageUIView>();
        template.containtsCanvasGroup = template.sceneObject.AddComponent<CanvasGroup>();
        var view = GarageUIView.AddView(template, UIViewPriority.Background).view;
        view.viewModel = new Nemor.ViewModel.Garage();
        // Alpha starts at the value that must survive. The two flags below start true, so the
        // false read after Initialize can only come from that call.
        view.containtsCanvasGroup.alpha = 1f;
        view.containtsCanvasGroup.blocksRaycasts = true;
        view.isSetVek = true;

        view.Initialize();

        Assert.False(view.containtsCanvasGroup.blocksRaycasts);
        Assert.Equal(1f, view.containtsCanvasGroup.alpha);
        Assert.False(view.isSetVek);
    }
}
