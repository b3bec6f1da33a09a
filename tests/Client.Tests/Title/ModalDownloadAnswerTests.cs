using Client.Tests.UI;
using Engine;
using Engine.UI;
using Nemor.ViewModel;

namespace Client.Tests.Title;

/// <summary>The size question's answers: touches go off first, then the bound answer runs, if there is one.</summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class ModalDownloadAnswerTests : UIScene
{
    private static ModalDownloadUIView Question(ModalDownload model)
    {
        var view = new SceneObject("ModalDownload", typeof(RectTransform)).AddComponent<ModalDownloadUIView>();
        view.containtsCanvasGroup = view.sceneObject.AddComponent<CanvasGroup>();
        view.viewModel = model;
        return view;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnAnswerTurnsTheTouchesOffAndRunsOnlyWhatIsBound(bool ok)
    {
        var answered = "";
        var view = Question(new ModalDownload { actOk = () => answered = "ok", actCancel = () => answered = "cancel" });
        if (ok)
            view.OnClickOk();
        else
            view.OnClickCancel();
        Assert.Equal(ok ? "ok" : "cancel", answered);
        Assert.False(view.containtsCanvasGroup.blocksRaycasts);

        // A question whose answers were never bound only closes off its touches.
        var unbound = Question(new ModalDownload());
        var error = Record.Exception(() =>
        {
            unbound.OnClickOk();
            unbound.OnClickCancel();
        });
        Assert.Null(error);
        Assert.False(unbound.containtsCanvasGroup.blocksRaycasts);
    }
}
