/*
 * Checks which template a retry dialog is built from and that the loader survives a failure. Two
 * templates differ only in their top margin, 10 and 77, so the margin of a finished dialog tells
 * where it came from. The loader is put in the root parameter, passes through the battle parameter
 * into the failure parameter, and is read when the dialog state is entered.
 */
using Client.Tests.Assets.Support;
using Client.Tests.UI;
using Engine.UI;
using Nemor;
using Xunit;

namespace Client.Tests.Battle.Flow;

/// <summary>The process-wide dialog loader travels down the state tree and makes the battle's retry dialogs.</summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class SharedDialogLoaderTests : UIScene, IDisposable
{
    private sealed class RetryDialog : BattleOnlineFatalErrorBaseState<BattleOnlineClearFatalErrorStateParameter>
    {
        public override void OnOk() { }

        public override void OnCancel() { }
    }

    private static ModalGenericUIView Dialog(float buttonTopMargin)
    {
        // The margin has no layout purpose here; it is a mark that is copied with the template and
        // can be read back from the dialog.
        var view = Template<ModalGenericUIView>();
        view.containtsCanvasGroup = view.sceneObject.AddComponent<CanvasGroup>();
        view.textMain = view.sceneObject.AddComponent<Text>();
        view.buttonTopMargin = buttonTopMargin;
        return view;
    }

    /// <summary>
    /// The class implements the interface again, so a call through IDisposable lands here first.
    /// The plain Dispose below is the inherited one, and the static template is cleared before it
    /// runs.
    /// </summary>
    void IDisposable.Dispose()
    {
        ModalGenericUIView.original = null;
        Dispose();
    }

    private static BattleOnlineClearFatalErrorStateParameter Failure(RootStateMachineParameter root) =>
        new(BattleParameters.Online(root), "通信エラー", "応答がありません");

    [Fact]
    public void The_retry_dialog_is_made_from_the_shared_loaders_template_and_failures_keep_the_loaders()
    {
        ModalGenericUIView.original = Dialog(10f);
        var loader = UIAssetLoader<ModalGenericUIView>.Instantiate();
        loader.UILoader = new GivenLoader<ModalGenericUIView>(Dialog(77f));
        // The given template is loaded before the state is entered, so the dialog can be made from
        // it straight away.
        loader.UILoader.Load(null, null);
        var root = new RootStateMachineParameter(null, loader, null, null, null, null);

        var shared = new RetryDialog();
        shared.OnStateEnter(Failure(root));
        var own = new RetryDialog();
        // This root parameter carries no loader, so the dialog falls back to the static template
        // with margin 10.
        own.OnStateEnter(Failure(new RootStateMachineParameter()));

        Assert.Equal(77f, shared.modalGenericUIView.view.buttonTopMargin);
        Assert.Equal(10f, own.modalGenericUIView.view.buttonTopMargin);
        // The state adds the retry question as a new line below the message it was given.
        Assert.Equal("応答がありません\nリトライしますか？", shared.modalGenericUIView.view.viewModel.textMain);
        Assert.Same(
            loader,
            FatalErrorStateParameter.CreateBodyStateMachineParameter(Failure(root)).modalGenericUIAssetLoader
        );
        shared.OnStateExit();
        own.OnStateExit();
    }
}
