/*
 * Lays the dialog out from its model in one pass, in Initialize. The size goes back to the asset's
 * first, because the text and the button row each add their height to the current size; a second
 * initialisation therefore does not pile up growth. Taps read their answer from the model when
 * they happen, not when the dialog is laid out.
 */
using Engine;
using Engine.UI;
using Nemor.ViewModel;

/// <summary>
/// The generic dialog of every screen: confirmations, errors, questions and notices. It grows with its text and
/// makes room for its button row; a button whose answer is unset stays inert.
/// </summary>
public class ModalGenericUIView : GrowingModalUIView<ModalGeneric>
{
    /// <summary>
    /// The template each AddView overload ends up passing on, read at the time of the call, so it
    /// has to be assigned earlier.
    /// </summary>
    public static ModalGenericUIView original { get; set; }

    public XIUIText textHeader;

    public static Handler<ModalGenericUIView> AddView() =>
        AddView(UICanvasManager.DefaultCanvasName, UIViewPriority.Modal);

    public static Handler<ModalGenericUIView> AddView(string canvasName) => AddView(canvasName, UIViewPriority.Modal);

    public static Handler<ModalGenericUIView> AddView(UIViewPriority priority) =>
        AddView(UICanvasManager.DefaultCanvasName, priority);

    public static Handler<ModalGenericUIView> AddView(string canvasName, UIViewPriority priority) =>
        AddView(canvasName, original, priority);

    public override void Initialize()
    {
        var model = viewModel;
        ResetSize((int)model.modalType);
        if (modalBackgroundCanvasGroup)
            modalBackgroundCanvasGroup.sceneObject.SetActive(IsEnabledBackground());
        if (textHeader)
            textHeader.Text = model.textHeader;
        if (header)
            header.SetActive(model.isDisplayHeader);
        SetMainText(model.textMain);
        SetContaintsDisabled();
        // These two types get no button margin: their height grows by the text's overflow alone.
        // With 40 of overflow and a margin of 27, they grow by 40 and the others by 67.
        if (model.modalType is ModalGeneric.ModalType.NO_RETURN or ModalGeneric.ModalType.CLOSE)
            return;
        MakeRoomForButtons(model.isDisplayHeader);
    }

    public bool IsEnabledBackground() =>
        viewModel.modalType
            is not (
                ModalGeneric.ModalType.MAINTENANCE
                or ModalGeneric.ModalType.NO_RETURN
                or ModalGeneric.ModalType.OK_NO_RETUN
            );

    public void OnClickOk() => Tap(viewModel.actOk);

    public void OnClickCancel() => Tap(viewModel.actCancel);

    protected override void RefreshView() { }

    private void MakeRoomForButtons(bool headerShown)
    {
        if (textMain && textMain.rectTransform)
        {
            // A hidden header's height is added to the text's offset: with a header 60 high and a
            // margin of 27, the text sits at 73.5 when it is hidden and at 13.5 when shown.
            var headerHeight = !headerShown && header && header.transform is RectTransform rect ? rect.rect.height : 0f;
            textMain.rectTransform.anchoredPosition = new Vector2(0f, headerHeight + buttonTopMargin * 0.5f);
        }
        Grow(buttonTopMargin);
    }
}
