using Nemor.ViewModel;

/// <summary>The menu's age category: the sentence that says which category the player's purchases fall in.</summary>
public class ModalAgeCategoryUIView : AnsweringModalUIView<ModalAgeCategory>
{
    /// <summary>The loaded template; set when the out-game screens are prepared.</summary>
    public static ModalAgeCategoryUIView original { get; set; }

    public XIUIText textAgeCategory;

    public static Handler<ModalAgeCategoryUIView> AddView(UIViewPriority priority) =>
        original ? AddView(UICanvasManager.DefaultCanvasName, original, priority) : null;

    public override void Initialize()
    {
        SetContaintsTouchEnable(false);
        textAgeCategory.Text = viewModel.ageCategory;
    }

    public void OnClickReturn() => Answer(viewModel.actReturn);

    public void OnClickOk() => Answer(viewModel.actOk);
}
