/*
 * Initialize copies the model into the inherited panel, places the text below or above centre by
 * header height, then grows the panel; taps go to the model's actions.
 */
using Engine;
using Engine.UI;
using Nemor.ViewModel;

/// <summary>
/// The service-end notice: a panel without a dimmed backdrop that grows with its text and makes room above its buttons.
/// </summary>
public class ModalServiceEndUIView : GrowingModalUIView<ModalServiceEnd>
{
    protected override void Awake()
    {
        FrameChildren.Fill(modalTypeFrame);
        base.Awake();
    }

    public override void Initialize()
    {
        var model = viewModel;
        ResetSize((int)model.modalType);
        if (modalBackgroundCanvasGroup)
            modalBackgroundCanvasGroup.sceneObject.SetActive(false);
        SetMainText(model.textMain);
        SetContaintsDisabled();
        PlaceText();
        Grow(buttonTopMargin);
    }

    /// <summary>
    /// Reads the action at the tap, so one assigned after Initialize still counts.
    /// </summary>
    public void OnClickOk() => Tap(viewModel.actOk);

    public void OnClickCancel() => Tap(viewModel.actCancel);

    protected override void RefreshView() { }

    private void PlaceText()
    {
        if (!textMain || !textMain.rectTransform)
            return;
        // Without a header RectTransform the height counts as 0, leaving only half the margin.
        var headerHeight = header && header.transform is RectTransform rect ? rect.rect.height : 0f;
        textMain.rectTransform.anchoredPosition = Vector2.zero;
        // Header 80 and margin 40 give y = 80 + 20 = 100.
        textMain.rectTransform.anchoredPosition = new Vector2(0f, headerHeight + buttonTopMargin * 0.5f);
    }
}
