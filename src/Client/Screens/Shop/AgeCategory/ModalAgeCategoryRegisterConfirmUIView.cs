using Nemor.ViewModel;

/// <summary>
/// The menu's confirmation of a birthday and the age category it gives. Its template is never loaded, so asking for
/// it yields no handle.
/// </summary>
public class ModalAgeCategoryRegisterConfirmUIView : AnsweringModalUIView<ModalAgeCategoryRegisterConfirm>
{
    /// <summary>The loaded template, when one is.</summary>
    public static ModalAgeCategoryRegisterConfirmUIView original { get; set; }

    public XIUIText textBirthday;
    public XIUIText textAgeCategory;

    public static Handler<ModalAgeCategoryRegisterConfirmUIView> AddView(UIViewPriority priority) =>
        original ? AddView(UICanvasManager.DefaultCanvasName, original, priority) : null;

    public override void Initialize()
    {
        SetContaintsTouchEnable(false);
        textBirthday.Text = viewModel.birthday;
        textAgeCategory.Text = viewModel.ageCategory;
    }

    public void OnClickCancel() => Answer(viewModel.actCancel);

    public void OnClickOk() => Answer(viewModel.actOk);
}
