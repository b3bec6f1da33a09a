using Engine;
using Engine.UI;
using Nemor.ViewModel;

/// <summary>
/// The gem history: the paid and free balances over a page of movements, one row each, with the page buttons shown
/// only where there is a page to go to.
/// </summary>
public class ModalGemHistoryUIView : ModelBasedUIView<ModalGemHistory>
{
    /// <summary>The loaded template; set by the game's warm-up.</summary>
    public static ModalGemHistoryUIView original { get; set; }

    public Text textChargedGemBalance;
    public Text textFreeGemBalance;
    public SceneObject rowContainer;
    public ModalGemHistoryRow rowTemplate;
    public SceneObject emptyMessage;
    public SceneObject prevButton;
    public SceneObject nextButton;

    private readonly System.Collections.Generic.List<ModalGemHistoryRow> rows = [];

    public static Handler<ModalGemHistoryUIView> AddView(UIViewPriority priority) =>
        AddView(UICanvasManager.DefaultCanvasName, original, priority);

    public override void Initialize()
    {
        SetContaintsTouchEnable(false);
        if (rowTemplate)
            rowTemplate.sceneObject.SetActive(false);
        ShowBalances();
        RebuildScrollView(viewModel.isPrev, viewModel.isNext);
    }

    /// <summary>Shows the model's page of movements again, with the page buttons for the pages that exist.</summary>
    public void RebuildScrollView(bool isPrev, bool isNext)
    {
        viewModel.isPrev = isPrev;
        viewModel.isNext = isNext;
        foreach (var row in rows)
            Destroy(row.sceneObject);
        rows.Clear();
        foreach (var entry in viewModel.historyList)
        {
            var row = Instantiate(rowTemplate, rowContainer.transform);
            row.sceneObject.SetActive(true);
            row.Show(entry);
            rows.Add(row);
        }
        if (emptyMessage)
            emptyMessage.SetActive(viewModel.historyList.Count == 0);
        prevButton.SetActive(isPrev);
        nextButton.SetActive(isNext);
    }

    public void OnClickReload() => Invoke(viewModel.actReload);

    public void OnClickNextPage() => Invoke(viewModel.actNextPage);

    public void OnClickPrevPage() => Invoke(viewModel.actPrevPage);

    public void OnClickReturn()
    {
        if (viewModel.actReturn is null)
            return;
        SetContaintsTouchEnable(false);
        viewModel.actReturn();
    }

    protected override void RefreshView() => ShowBalances();

    private void ShowBalances()
    {
        textChargedGemBalance.text = viewModel.chagedGemBalance ?? "";
        textFreeGemBalance.text = viewModel.freeGemBalance ?? "";
    }

    private static void Invoke(System.Action action) => action?.Invoke();
}
