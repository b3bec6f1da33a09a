using System.Collections.Generic;
using Engine;
using Engine.UI;
using Nemor.ViewModel;

/// <summary>
/// The widgets of the emblem or title picker that the shared picker view draws. Each picker declares these as fields
/// of its own, among its own widgets (its current picture, row template and rows).
/// </summary>
public interface IPlayerPickView<TItem>
{
    Text textName { get; }

    SceneObject btnDelete { get; }

    XIUIFrame changeLabelType { get; }

    Text textChangeState { get; }

    List<string> changeLabelList { get; }

    ZUIScripts.ScrollValueController scrollView { get; }

    SceneObject caution { get; }

    TItem rowTemplate { get; }

    List<TItem> rows { get; }
}

/// <summary>
/// The emblem and title pickers' common view: the current choice with a button that clears it, the rows of the
/// owned entries (the chosen one lit and not pressable), a note when there is nothing to list, and the sort button,
/// whose numbered frame shows the order a press switches to while the text names the current one.
/// </summary>
public abstract class PlayerPickUIView<TModel, TItem> : MenuModalUIView<TModel>
    where TModel : Nemor.ViewModel.ViewModel, IPlayerPickList, new()
    where TItem : Behaviour, IPlayerPickItem
{
    private IPlayerPickView<TItem> widgets => (IPlayerPickView<TItem>)this;

    /// <summary>Draws the chosen entry (or none) in the current-choice block.</summary>
    protected abstract void SetSelected();

    /// <summary>Fills a new row with entry <paramref name="index"/>.</summary>
    protected abstract void SetRow(TItem row, int index);

    protected override void Awake()
    {
        base.Awake();
        if (widgets.rowTemplate)
            widgets.rowTemplate.sceneObject.SetActive(false);
    }

    public override void Initialize()
    {
        SetSelected();
        SetList();
        SetChangeLabel();
        SetContaintsDisabled();
    }

    /// <summary>Redraws after the owner sorted the model again, and takes touches.</summary>
    public void SetData()
    {
        SetSelected();
        SetList();
        SetContaintsTouchEnable(true);
    }

    public void SetList()
    {
        foreach (var row in widgets.rows)
            if (row)
                Destroy(row.sceneObject);
        widgets.rows.Clear();
        var parent = widgets.scrollView.grid.transform;
        for (var i = 0; i < viewModel.count; i++)
        {
            var row = Instantiate(widgets.rowTemplate, parent, worldPositionStays: false);
            row.transform.localScale = Vector3.one;
            row.transform.localPosition = Vector3.zero;
            row.sceneObject.SetActive(true);
            SetRow(row, i);
            row.SetChosen(i == viewModel.indexSelected);
            row.index = i;
            widgets.rows.Add(row);
        }
        if (widgets.scrollView && widgets.scrollView.scrView)
        {
            SetArrows();
            if (viewModel.indexSelected == IPlayerPickList.INVALID_INDEX)
                widgets.scrollView.scrView.verticalNormalizedPosition = 1f;
            else
                widgets.scrollView.SetPosition(viewModel.indexSelected, viewModel.count);
        }
        if (widgets.caution)
            widgets.caution.SetActive(viewModel.count == 0);
    }

    // The list's asset carries paging arrows, which must know how many rows there are; their presses are bound in
    // the template, so the listeners the paging set-up adds are taken off again.
    private void SetArrows()
    {
        widgets.scrollView.InitPagingArrow(viewModel.count);
        if (widgets.scrollView.prevArrowButton)
            widgets.scrollView.prevArrowButton.onClick.RemoveAllListeners();
        if (widgets.scrollView.nextArrowButton)
            widgets.scrollView.nextArrowButton.onClick.RemoveAllListeners();
    }

    /// <summary>Lights the chosen row again without rebuilding the list.</summary>
    public void SetListView()
    {
        foreach (var row in widgets.rows)
            if (row)
                row.SetChosen(row.index == viewModel.indexSelected);
    }

    public void SetChangeLabel()
    {
        var state = (int)viewModel.changeState;
        if (widgets.changeLabelType)
            widgets.changeLabelType.Num = (int)IPlayerPickList.Next(viewModel.changeState);
        if (widgets.textChangeState && state < widgets.changeLabelList.Count)
            widgets.textChangeState.text = widgets.changeLabelList[state];
    }

    public void OnClickList(ZUIScripts.ButtonExtends button)
    {
        if (!button || button.GetComponent<TItem>() is not { } row)
            return;
        viewModel.indexSelected = row.index;
        SetSelected();
        SetListView();
    }

    public void OnClickDelete()
    {
        viewModel.indexSelected = IPlayerPickList.INVALID_INDEX;
        SetSelected();
        SetListView();
    }

    public void OnClichChange()
    {
        viewModel.changeState = IPlayerPickList.Next(viewModel.changeState);
        SetChangeLabel();
        Tap(viewModel.actChange);
    }

    public void OnClickOk() => Tap(viewModel.actOk);

    public void OnClickReturn() => Tap(viewModel.actReturn);
}
