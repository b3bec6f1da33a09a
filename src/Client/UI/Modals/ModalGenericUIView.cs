using Engine;
using Engine.UI;
using Nemor.ViewModel;

/// <summary>
/// The generic dialog of every screen: confirmations, errors, questions and notices. It grows with its text and
/// makes room for its button row; a button whose answer is unset stays inert.
/// </summary>
public class ModalGenericUIView : ModelBasedUIView<ModalGeneric>
{
    private const float DefaultButtonTopMargin = 27f;

    public static ModalGenericUIView original { get; set; }

    public XIUIFrame modalTypeFrame;
    public XIUIText textHeader;
    public Text textMain;
    public LayoutElement textMainLayoutElement;
    public SceneObject header;
    public RectTransform modalRectTransform;
    public float buttonTopMargin = DefaultButtonTopMargin;
    private Vector2 defaultModalSize;

    public static Handler<ModalGenericUIView> AddView() =>
        AddView(UICanvasManager.DefaultCanvasName, UIViewPriority.Modal);

    public static Handler<ModalGenericUIView> AddView(string canvasName) => AddView(canvasName, UIViewPriority.Modal);

    public static Handler<ModalGenericUIView> AddView(UIViewPriority priority) =>
        AddView(UICanvasManager.DefaultCanvasName, priority);

    public static Handler<ModalGenericUIView> AddView(string canvasName, UIViewPriority priority) =>
        AddView(canvasName, original, priority);

    protected override void Awake()
    {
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
            modalBackgroundCanvasGroup.sceneObject.SetActive(IsEnabledBackground());
        if (textHeader)
            textHeader.Text = model.textHeader;
        if (header)
            header.SetActive(model.isDisplayHeader);
        SetMainText(model.textMain);
        SetContaintsDisabled();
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

    private void SetMainText(string text)
    {
        if (!textMain)
            return;
        textMain.text = text ?? "";
        if (!textMainLayoutElement || !modalRectTransform)
            return;
        var overflow = textMain.preferredHeight - textMainLayoutElement.minHeight;
        if (overflow > 0f)
            Grow(overflow);
    }

    private void MakeRoomForButtons(bool headerShown)
    {
        if (textMain && textMain.rectTransform)
        {
            var headerHeight = !headerShown && header && header.transform is RectTransform rect ? rect.rect.height : 0f;
            textMain.rectTransform.anchoredPosition = new Vector2(0f, headerHeight + buttonTopMargin * 0.5f);
        }
        Grow(buttonTopMargin);
    }

    private void Grow(float height)
    {
        if (!modalRectTransform)
            return;
        var size = modalRectTransform.sizeDelta;
        modalRectTransform.sizeDelta = new Vector2(size.x, size.y + height);
    }
}
