/*
 * Tests three reusable dialog states through small host classes that record what the base state
 * calls. The constructor installs a dialog template and one message row, which the states then
 * draw on. A test enters a host, lets the opening play with Shown, invokes the model's action, and
 * runs further frames because the answer arrives only after the close. The warning host finds its
 * dialog handle already gone when it is called back, while the question keeps its handle until the
 * state exits.
 */
using Client.Tests.Data;
using Client.Tests.UI;
using Engine.UI;
using Nemor;
using Nemor.ViewModel;
using ModalType = Nemor.ViewModel.ModalGeneric.ModalType;

namespace Client.Tests.Game;

/// <summary>
/// The warning answer and the yes/no question that screens reuse, in hosts of the test's own over a plain dialog
/// template: what each dialog says, that every answer closes it before it acts, and that leaving takes it away.
/// </summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class GenericDialogStatesTests : UIScene, IDisposable
{
    /// <summary>
    /// The id of the single row the constructor puts in the message table. Any other id has no row.
    /// </summary>
    private const uint KnownMessage = 4001;

    private sealed class WarningParameter(uint message) : CHFSM.Parameter, ResponseWarningStateParameter
    {
        public FailedResponsePayload failedResponsePayload { get; } = new() { code = 300, message = message };

        public UIViewPriority priority => UIViewPriority.ErrorModal;
    }

    /// <summary>
    /// Notes at the moment of the call whether the handle is already null. Checking after the
    /// frames could not tell whether the dialog went before or after OnBack.
    /// </summary>
    private sealed class Warning : ResponseWarningState<WarningParameter>
    {
        public int backs;
        public bool dialogGoneAtBack;

        public override void OnBack()
        {
            backs++;
            dialogGoneAtBack = modalGenericUIView is null;
        }
    }

    private sealed class ConfirmParameter(string header) : CHFSM.Parameter, GenericConfirmStateParameter
    {
        public string header { get; } = header;

        public string message => "編成を保存しますか？";
    }

    /// <summary>
    /// Records answers as text, so a single list comparison checks which answer came, how often,
    /// and whether the close had played.
    /// </summary>
    private sealed class Confirm : GenericConfirmState<ConfirmParameter>
    {
        public readonly List<string> answers = [];

        public override void OnOk() => Answer("ok");

        public override void OnCancel() => Answer("cancel");

        // An answer counts only once the dialog has played its close: its contents are out and take no touch.
        private void Answer(string answer)
        {
            var contents = modalGenericUIView.view.containtsCanvasGroup;
            // The handle is still set here, unlike in Warning. An early answer gets a suffix,
            // which makes the comparison with the plain answer fail and shows the reason.
            answers.Add(contents.alpha == 0f && !contents.blocksRaycasts ? answer : answer + " before the close");
        }
    }

    private sealed class InquiryParameter : CHFSM.Parameter, InquiryStateParameter { }

    // A host that raises its dialogs above the usual modals.
    private sealed class Inquiry : InquiryState<InquiryParameter>
    {
        public override UIViewPriority uiViewPriority => UIViewPriority.ErrorModal;

        public override void OnBack() { }

        public override void OnError(string message) { }
    }

    public GenericDialogStatesTests()
    {
        var dialog = Template<ModalGenericUIView>();
        // Answer reads alpha and blocksRaycasts from this group, so the template must have one.
        dialog.containtsCanvasGroup = dialog.sceneObject.AddComponent<CanvasGroup>();
        ModalGenericUIView.original = dialog;
        MasterTables.Put(
            b =>
                [
                    MasterServerResponseBuildinRow.CreateMasterServerResponseBuildinRow(
                        b,
                        code: KnownMessage,
                        messageOffset: b.CreateString("フレンドの上限に達しています\\n整理してください")
                    ),
                ],
            MasterServerResponseBuildin.GetRootAsMasterServerResponseBuildin
        );
    }

    void IDisposable.Dispose()
    {
        MasterTables.Clear();
        ModalGenericUIView.original = null;
        Dispose();
    }

    // The dialog after its opening has played.
    private (ModalGenericUIView view, ModalGeneric model) Shown(UIView.Handler<ModalGenericUIView> handle)
    {
        Frames(30);
        return (handle.view, handle.view.viewModel);
    }

    /// <summary>
    /// Gathers type, header flag, header and text in one tuple, so a mismatch shows them together.
    /// </summary>
    private static (ModalType, bool, string, string) Texts(ModalGeneric model) =>
        (model.modalType, model.isDisplayHeader, model.textHeader, model.textMain);

    /// <summary>
    /// Id 4001 has a row, whose stored backslash and n become a line break. Id 9999 has none and
    /// gives the general retry hint.
    /// </summary>
    [Theory]
    [InlineData(KnownMessage, "フレンドの上限に達しています\n整理してください")]
    [InlineData(9999u, FatalErrorStateTransitionExtends.RetryHint)]
    public void A_warning_shows_the_servers_message_for_its_id_and_ok_closes_it_before_going_back(
        uint message,
        string shown
    )
    {
        var state = new Warning();
        state.OnStateEnter(new WarningParameter(message));
        var (view, model) = Shown(state.modalGenericUIView);
        Assert.Equal(UIViewPriority.ErrorModal, view.priority);
        Assert.Equal((ModalType.OK, true, "エラー", shown), Texts(model));

        model.actOk();
        // The action only starts the close, and OnBack follows within these frames.
        Frames(2);
        Assert.Equal((1, true), (state.backs, state.dialogGoneAtBack));
        Assert.Null(state.modalGenericUIView);
        // An engine object converts to false once destroyed, so this checks the view itself, not
        // merely the handle tested above.
        Assert.False(view);

        state.OnStateExit();
        Assert.Null(state.parameter);
    }

    /// <summary>
    /// The second case has an empty header, for which the dialog must hide its header part instead
    /// of showing a blank one.
    /// </summary>
    [Theory]
    [InlineData("ok", "確認")]
    [InlineData("cancel", "")]
    public void A_question_asks_with_the_parameters_texts_and_each_answer_acts_only_after_the_close(
        string answer,
        string header
    )
    {
        var state = new Confirm();
        state.OnStateEnter(new ConfirmParameter(header));
        var (view, model) = Shown(state.modalGenericUIView);
        Assert.Equal((ModalType.OK_CANCEL, header != "", header, "編成を保存しますか？"), Texts(model));

        (answer == "ok" ? model.actOk : model.actCancel)();
        Frames(2);
        Assert.Equal([answer], state.answers);

        state.OnStateExit();
        Assert.Null(state.modalGenericUIView);
        Assert.Null(state.parameter);
        // The model outlives the handle in this local, so the exit must also cut its actions,
        // which would otherwise keep pointing at a state that has been left.
        Assert.Null(model.actOk);
        Assert.Null(model.actCancel);
        // The view counts as destroyed only after one more frame.
        Frames(1);
        Assert.False(view);
    }

    [Fact]
    public void An_inquiry_adds_the_web_view_modal_at_its_own_priority()
    {
        ModalWebViewUIView.original = Template<ModalWebViewUIView>();
        try
        {
            // The state is never entered: the method depends on the template and the host's
            // overridden priority alone.
            var handle = new Inquiry().CreateModalWebViewUIView();
            Assert.NotNull(handle?.view);
            // The view must be a new object, since the template has to stay usable for later
            // dialogs.
            Assert.NotSame(ModalWebViewUIView.original, handle.view);
            Assert.Equal(UIViewPriority.ErrorModal, handle.view.priority);
            handle.Destroy();
        }
        finally
        {
            ModalWebViewUIView.original = null;
        }
    }
}
