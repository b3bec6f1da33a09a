/*
 * Binds the profile's buttons to their editors and carries a name or comment edit from the text
 * field to the server and back. SubmitEdit skips unchanged text, validates the rest and calls
 * RequestPlayerEdit, whose answer goes through Store. RefreshProfileThen then redraws the profile
 * before the editor closes. Store and RefreshProfileThen also serve the emblem and title pickers,
 * so a change to either affects all four edits.
 */
namespace Nemor;

// The player's own profile over the menu, with its four edits. Each editor returns to the profile, refreshed from
// the store after a change the server accepted.
public abstract partial class FooterMenuTopState<P>
{
    public const string EmptyInputText = "入力がありません";
    public const string UnusableInputText = "使用できない文字列が含まれているため\n入力を完了できません";
    public const string ErrorHeader = "エラー";

    /// <summary>
    /// Called for a new profile and again each time OpenPlayerProfile finds one already shown, so
    /// it must stay harmless to repeat.
    /// </summary>
    private void BindProfile(ViewModel.ModalProfile model)
    {
        // Leaving the profile restores the main menu's touch and the button actions that were
        // unbound when the overlay opened.
        model.actReturn = () => ClosePlayerProfile(OnOverlayModalClose);
        model.actChangePlayerName = OpenPlayerNameEditModal;
        model.actChangeComment = OpenPlayerCommentEditModal;
        model.actChangeEmblem = OpenEmblemEditModal;
        model.actChangePlayerTitle = OpenTitleEditModal;
        model.actVek = OpenVEKDetailModal;
        model.actGear = OpenGearDetailModal;
    }

    public void ClosePlayerProfile(System.Action onClose) => Close(ref modalProfileUIView, onClose);

    public void ClosePlayerNameEditModal(System.Action onClose) => Close(ref modalPlayerNameUIView, onClose);

    public void ClosePlayerCommentEditModal(System.Action onClose) => Close(ref modalCommentUIView, onClose);

    public void OpenEmptyInputAlertModal(System.Action onOk, System.Action onCancel) =>
        OpenGenericModal(ViewModel.ModalGeneric.ModalType.CLOSE, ErrorHeader, EmptyInputText, onOk, onCancel);

    public void OpenUsageInputAlertModal(System.Action onOk, System.Action onCancel) =>
        OpenGenericModal(ViewModel.ModalGeneric.ModalType.CLOSE, ErrorHeader, UnusableInputText, onOk, onCancel);

    /// <summary>Sends the new name and comment; the store takes the answer, then <paramref name="onSuccess"/>.</summary>
    public void RequestPlayerEdit(string name, string comment, System.Action onSuccess)
    {
        ServerUtils.SafeAbort(ref playerEditRequest);
        // Any cover still held is taken down before the new one is shown.
        AddSeeThroughLoading();
        playerEditRequest = ServerUtils.RequestPostAPI<
            PlayerEditPostRequestPayload,
            PlayerEditPostSuccessResponsePayload
        >(
            ApiRoutes.PlayerEdit,
            new PlayerEditPostRequestPayload { name = name, comment = comment },
            response =>
            {
                playerEditRequest = null;
                Store(() => GameData.instance.StorePlayerEditPostSuccessResponsePayload(response), onSuccess);
            },
            RequestRoutes
        );
    }

    /// <summary>Removes every line break, CR LF and LF alike.</summary>
    public static string RemoveReturnCode(string s) => s.Replace("\r\n", "").Replace("\n", "");

    /// <summary>The text before its <paramref name="maxCount"/>-th line break (before the first below 2).</summary>
    public static string SubstringByLineNum(string s, int maxCount)
    {
        // A count of 0 or less is treated as 1. For "a\nb\nc" and 2, the breaks are found at 1 and
        // 3, and the first three characters, "a\nb", are returned.
        var breaks = System.Math.Max(maxCount, 1);
        var index = -1;
        for (var i = 0; i < breaks; i++)
        {
            index = s.IndexOf('\n', index + 1);
            // Text with fewer breaks than asked for comes back whole.
            if (index < 0)
                return s;
        }
        return s.Substring(0, index);
    }

    /// <summary>
    /// Of the four outcomes, only the second gives false. Empty and unusable text count as true
    /// here, since SubmitEdit raises their alerts when the player confirms.
    /// </summary>
    private static void CheckEdit(ViewModel.ITextEdit model, System.Action<bool> setResult) =>
        GameFlowUtils.ValidateInputString(
            model.text,
            () => setResult(true),
            () => setResult(false),
            () => setResult(true),
            () => setResult(true)
        );

    private void SubmitEdit<T>(ViewModel.ITextEdit model, TextEditUIView<T> view, bool isComment, System.Action onDone)
        where T : ViewModel.ViewModel, ViewModel.ITextEdit, new()
    {
        var player = GameData.instance.player;
        // Compared as typed, before line breaks are removed; equal text closes the editor without
        // validation or a request.
        if (model.text == (isComment ? player.comment : player.name))
        {
            onDone();
            return;
        }
        // Only comments lose their line breaks. This goes through the view, ahead of the
        // validation that reads model.text.
        if (isComment)
            view.SetText(RemoveReturnCode(model.text));
        // Given to both answers of an alert, so the editor takes touches again however the alert
        // is closed.
        var touchBack = (System.Action)(() => view.SetContaintsTouchEnable(true));
        GameFlowUtils.ValidateInputString(
            model.text,
            () =>
            {
                // The request carries both fields, so the one not being edited is filled from the
                // stored player and keeps its value.
                var name = isComment ? player.name : model.text;
                var comment = isComment ? model.text : player.comment;
                RequestPlayerEdit(name, comment, RefreshProfileThen(onDone));
            },
            () => view.SetResult(false),
            () => OpenEmptyInputAlertModal(touchBack, touchBack),
            () => OpenUsageInputAlertModal(touchBack, touchBack)
        );
    }

    /// <summary>
    /// Needs the profile's view to be held when the returned action runs, not when it is made. The
    /// model is updated from the player's data before the view redraws from it.
    /// </summary>
    private System.Action RefreshProfileThen(System.Action next) =>
        () =>
        {
            var profile = modalProfileUIView.view;
            profile.viewModel.UpdateForPlayerSelf();
            profile.UpdatePlayerInfo();
            next();
        };

    // The cover comes down before the answer is stored. A store error is a fault of the answer, not of the player: it
    // ends in the failure screen.
    private void Store(System.Func<System.Exception> store, System.Action onSuccess)
    {
        ReleaseSeeThroughLoading();
        // A store function returns null on success; an exception ends the flow here and onSuccess
        // is not called.
        if (store() is { } error)
        {
            ExceptionHandler(error);
            return;
        }
        onSuccess?.Invoke();
    }
}
