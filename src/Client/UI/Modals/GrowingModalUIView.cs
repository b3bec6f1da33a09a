using Engine;
using Engine.UI;

/// <summary>
/// A dialog that grows with its main text: it keeps the size its asset gave it and goes back to that size on each
/// initialisation, grows by what the text needs past its minimum height, and makes room above its buttons.
/// </summary>
public abstract class GrowingModalUIView<TModel> : ModelBasedUIView<TModel>
    where TModel : Nemor.ViewModel.ViewModel, new()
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
        if (modalRectTransform)
            defaultModalSize = modalRectTransform.sizeDelta;
        base.Awake();
    }

    /// <summary>Back to the asset's size, in the frame of the dialog's type.</summary>
    protected void ResetSize(int modalType)
    {
        if (modalRectTransform)
            modalRectTransform.sizeDelta = defaultModalSize;
        if (modalTypeFrame)
            modalTypeFrame.Num = modalType;
    }

    protected void SetMainText(string text)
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

    protected void Grow(float height)
    {
        if (!modalRectTransform)
            return;
        var size = modalRectTransform.sizeDelta;
        modalRectTransform.sizeDelta = new Vector2(size.x, size.y + height);
    }
}
