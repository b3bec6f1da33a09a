using Engine;
using Engine.UI;
using Nemor.ViewModel;

/// <summary>
/// The service-end notice: a panel without a dimmed backdrop that grows with its text and makes room above its buttons.
/// </summary>
public class ModalServiceEndUIView : ModelBasedUIView<ModalServiceEnd>
{
    private const float DefaultButtonTopMargin = 27f;

    public XIUIFrame modalTypeFrame;
    public Text textMain;
    public LayoutElement textMainLayoutElement;
    public SceneObject header;
    public RectTransform modalRectTransform;
    public float buttonTopMargin = DefaultButtonTopMargin;
    public Vector2 defaultModalSize;

    protected override void Awake()
    {
        FrameChildren.Fill(modalTypeFrame);
        if (modalRectTransform)
            defaultModalSize = modalRectTransform.sizeDelta;
        base.Awake();
    }

    public override void Initialize()
    {
        var model = viewModel;
        if (modalRectTransform)
            modalRectTransform.sizeDelta = defaultModalSize;
        if (modalTypeFrame)
            modalTypeFrame.Num = (int)model.modalType;
        if (modalBackgroundCanvasGroup)
            modalBackgroundCanvasGroup.sceneObject.SetActive(false);
        SetMainText(model.textMain);
        SetContaintsDisabled();
        PlaceText();
        Grow(buttonTopMargin);
    }

    public void OnClickOk() => Tap(viewModel.actOk);

    public void OnClickCancel() => Tap(viewModel.actCancel);

    protected override void RefreshView() { }

    private void SetMainText(string text)
    {
        if (!textMain)
            return;
        textMain.text = text ?? "";
        if (!textMainLayoutElement)
            return;
        var overflow = textMain.preferredHeight - textMainLayoutElement.minHeight;
        if (overflow > 0f)
            Grow(overflow);
    }

    private void PlaceText()
    {
        if (!textMain || !textMain.rectTransform)
            return;
        var headerHeight = header && header.transform is RectTransform rect ? rect.rect.height : 0f;
        textMain.rectTransform.anchoredPosition = Vector2.zero;
        textMain.rectTransform.anchoredPosition = new Vector2(0f, headerHeight + buttonTopMargin * 0.5f);
    }

    private void Grow(float height)
    {
        if (!modalRectTransform)
            return;
        var size = modalRectTransform.sizeDelta;
        modalRectTransform.sizeDelta = new Vector2(size.x, size.y + height);
    }
}
