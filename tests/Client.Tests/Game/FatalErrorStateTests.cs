/*
 * Drives FatalErrorState directly, without a running state machine, and reads the dialog it opens.
 * The constructor supplies the dialog template, Failure builds the parameter, and the error code
 * in it decides which kind of dialog appears. Tests enter the state, inspect or click the view,
 * then exit so that the dialog is released.
 */
using Client.Tests.Data;
using Client.Tests.UI;
using Engine;
using Engine.UI;
using Nemor;
using Nemor.ViewModel;
using Xunit;

namespace Client.Tests.Game;

[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class FatalErrorStateTests : UIScene, IDisposable
{
    private readonly SettingsFolder folder = new();

    public FatalErrorStateTests()
    {
        ModalGenericUIView.original = HeadedDialog();
    }

    /// <summary>
    /// The inner Dispose() call reaches the base class's method, not this explicit one, so the
    /// scene is torn down last, after the template and the settings folder.
    /// </summary>
    void IDisposable.Dispose()
    {
        ModalGenericUIView.original = null;
        folder.Dispose();
        Dispose();
    }

    /// <summary>
    /// The text carries a backslash and the letter n, which the dialog must show as a line break.
    /// Code 0 stands for an ordinary failure.
    /// </summary>
    private static FatalErrorStateParameter Failure(int code) =>
        new(
            new BodyStateMachineParameter(new BodyStateParameter(new RootStateMachineParameter())),
            null,
            "通信に失敗しました",
            "一行目\\n二行目",
            code
        );

    [Fact]
    public void An_ordinary_failure_shows_its_title_and_text_with_a_close_button()
    {
        var state = new FatalErrorState();
        state.OnStateEnter(Failure(0));

        // Kept in a local because OnStateExit sets the state's handle to null, and the view model
        // is still checked afterwards.
        var modal = state.modalGenericUIView.view;
        Assert.Equal(ModalGeneric.ModalType.CLOSE, modal.viewModel.modalType);
        Assert.Equal("通信に失敗しました", modal.textHeader.Text);
        Assert.Equal("一行目\n二行目", modal.textMain.text);
        Assert.Equal(UIViewPriority.ErrorModal, modal.priority);

        state.OnStateExit();
        Assert.Null(state.modalGenericUIView);
        Assert.Null(modal.viewModel.actOk);
    }

    [Fact]
    public void An_outdated_client_gets_no_way_back_and_may_open_the_store_page_again_and_again()
    {
        Settings.SetString(GameFlowUtils.StoreSetting, "https://example.com/store");
        var state = new FatalErrorState();
        state.OnStateEnter(Failure(FatalErrorState.APP_VIRSION_MISMATCH_ERROR_CODE));

        var modal = state.modalGenericUIView.view;
        Assert.Equal(ModalGeneric.ModalType.OK_NO_RETUN, modal.viewModel.modalType);
        Assert.False(modal.viewModel.isDisplayHeader);
        Assert.Equal("", modal.viewModel.textHeader);

        modal.OnClickOk();
        modal.OnClickOk();
        // Two clicks must leave two log lines with the address, one per click. The dialog still
        // takes touches after them, so a click neither closes nor locks it.
        Assert.Equal(2, Logged.Count(message => message.text.Contains("https://example.com/store")));
        Assert.True(modal.containtsCanvasGroup.blocksRaycasts);
        state.OnStateExit();
    }
}
