/*
 * Overwrites the type, header and main text only; the answers and the header's visibility stay as
 * the model had them, so set those separately.
 */
using Nemor.ViewModel;

/// <summary>Fills the generic dialog's model for the common cases.</summary>
public static class ModalGenericViewModelExtension
{
    public static void InitializeError(this ModalGeneric model, string textMain)
    {
        model.modalType = ModalGeneric.ModalType.CLOSE;
        model.textHeader = Nemor.UIUtils.MODAL_TITLE_ERROR;
        model.textMain = textMain;
    }

    public static void InitializeOutOfTerm(this ModalGeneric model) =>
        model.InitializeError("開催期間が終了しています");
}
