using System.Collections.Generic;
using Engine;
using Engine.UI;
using Nemor.ViewModel;

/// <summary>
/// The gem history: the paid and free balances over one page of movements in nine fixed rows, rows past the page's
/// entries unseen in their places, and the page buttons only where there is a page to go to.
/// </summary>
public class ModalGemHistoryUIView : ModelBasedUIView<ModalGemHistory>
{
    public const int CELL_MAX_SIZE = 9;

    /// <summary>The loaded template; set by the game's warm-up.</summary>
    public static ModalGemHistoryUIView original { get; set; }

    public RectTransform parentContainer;
    public ModalGemHistoryCell cellTemplate;
    public XIUIText textChargedGemBalance;
    public XIUIText textFreeGemBalance;
    public SceneObject prevPageButton;
    public SceneObject nextPageButton;
    public List<ModalGemHistoryCell> cellList = [];

    public static Handler<ModalGemHistoryUIView> AddView(UIViewPriority priority) =>
        AddView(UICanvasManager.DefaultCanvasName, priority);

    public static Handler<ModalGemHistoryUIView> AddView(string canvasName, UIViewPriority priority) =>
        AddView(canvasName, original, priority);

    /// <summary>Builds the nine rows from the first page; called once that page has arrived.</summary>
    public override void Initialize()
    {
        SetContaintsTouchEnable(false);
        // The row to copy stands in the rows' own column: left shown, it would take a tenth place above the nine.
        cellTemplate.sceneObject.SetActive(false);
        var entries = viewModel.historyList;
        for (var i = 0; i < CELL_MAX_SIZE; i++)
        {
            var cell = Instantiate(cellTemplate, parentContainer);
            cell.transform.localPosition = Vector3.zero;
            cell.sceneObject.SetActive(true);
            if (i < entries.Count)
                cell.SetData(entries[i]);
            cell.canvasGroup.alpha = i < entries.Count ? 1f : 0f;
            cellList.Add(cell);
        }
        SetActivePrevPageButton(viewModel.isPrev);
        SetActiveNextPageButton(viewModel.isNext);
        SetBalanceAmount();
    }

    /// <summary>Shows the model's page in the nine rows; the page has arrived, so touches come back on.</summary>
    public void UpdateView()
    {
        SetContaintsTouchEnable(true);
        var entries = viewModel.historyList;
        for (var i = 0; i < cellList.Count; i++)
        {
            // A row past the page's entries keeps its old texts, unseen.
            if (i < entries.Count)
                cellList[i].SetData(entries[i]);
            cellList[i].canvasGroup.alpha = i < entries.Count ? 1f : 0f;
        }
        SetBalanceAmount();
    }

    /// <summary>A later page: the rows filled again and the page buttons for the pages around it.</summary>
    public void RebuildScrollView(bool prevButtonActive, bool nextButtonActive)
    {
        UpdateView();
        SetActivePrevPageButton(prevButtonActive);
        SetActiveNextPageButton(nextButtonActive);
    }

    public void SetBalanceAmount()
    {
        textChargedGemBalance.Text = viewModel.chagedGemBalance;
        textFreeGemBalance.Text = viewModel.freeGemBalance;
    }

    public void SetActivePrevPageButton(bool active) => prevPageButton.SetActive(active);

    public void SetActiveNextPageButton(bool active) => nextPageButton.SetActive(active);

    public void OnClickReturn() => Answer(viewModel.actReturn);

    public void OnClickReload() => Answer(viewModel.actReload);

    public void OnClickPrevPage() => Answer(viewModel.actPrevPage);

    public void OnClickNextPage() => Answer(viewModel.actNextPage);

    protected override void RefreshView() { }

    private void Answer(System.Action action)
    {
        if (action is null)
            return;
        SetContaintsTouchEnable(false);
        action();
    }
}
