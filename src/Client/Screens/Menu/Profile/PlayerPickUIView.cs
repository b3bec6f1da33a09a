using System.Collections.Generic;
using Engine;
using Engine.UI;
using Nemor.ViewModel;

/// <summary>
/// The emblem and title pickers' common view: the current choice with a button that clears it, the rows of the
/// owned entries (the chosen one lit and not pressable), a note when there is nothing to list, and the sort button,
/// whose numbered frame shows the order a press switches to while the text names the current one.
/// </summary>
public abstract class PlayerPickUIView<TModel, TItem> : MenuModalUIView<TModel>
    where TModel : PlayerPickList, new()
    where TItem : PlayerPickItem
{
    // The widgets both pickers have are declared here, so each picker's own ones (its current picture, row template
    // and rows) follow them. The view templates bind every widget by its name, so where a field is declared changes
    // nothing that a template fills.
    public Text textName;
    public SceneObject btnDelete;
    public XIUIFrame changeLabelType;
    public Text textChangeState;
    public List<string> changeLabelList = [];
    public ZUIScripts.ScrollValueController scrollView;
    public SceneObject caution;

    protected abstract TItem rowTemplate { get; }

    protected abstract List<TItem> rows { get; }

    /// <summary>Draws the chosen entry (or none) in the current-choice block.</summary>
    protected abstract void SetSelected();

    /// <summary>Fills a new row with entry <paramref name="index"/>.</summary>
    protected abstract void SetRow(TItem row, int index);

    protected override void Awake()
    {
        base.Awake();
        if (rowTemplate)
            rowTemplate.sceneObject.SetActive(false);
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
        foreach (var row in rows)
            if (row)
                Destroy(row.sceneObject);
        rows.Clear();
        var parent = scrollView && scrollView.grid ? scrollView.grid.transform : rowTemplate.transform.parent;
        for (var i = 0; i < viewModel.count; i++)
        {
            var row = Instantiate(rowTemplate, parent, worldPositionStays: false);
            row.transform.localScale = Vector3.one;
            row.transform.localPosition = Vector3.zero;
            row.sceneObject.SetActive(true);
            SetRow(row, i);
            row.index = i;
            row.SetChosen(i == viewModel.indexSelected);
            rows.Add(row);
        }
        if (scrollView && scrollView.scrView)
        {
            SetArrows();
            if (viewModel.indexSelected == PlayerPickList.INVALID_INDEX)
                scrollView.scrView.verticalNormalizedPosition = 1f;
            else
                scrollView.SetPosition(viewModel.indexSelected, viewModel.count);
        }
        if (caution)
            caution.SetActive(viewModel.count == 0);
    }

    // The arrows' presses are bound in the template; the paging set-up would bind them a second time.
    private void SetArrows()
    {
        scrollView.InitPagingArrow(viewModel.count);
        if (scrollView.prevArrowButton)
            scrollView.prevArrowButton.onClick.RemoveAllListeners();
        if (scrollView.nextArrowButton)
            scrollView.nextArrowButton.onClick.RemoveAllListeners();
    }

    /// <summary>Lights the chosen row again without rebuilding the list.</summary>
    public void SetListView()
    {
        foreach (var row in rows)
            if (row)
                row.SetChosen(row.index == viewModel.indexSelected);
    }

    public void SetChangeLabel()
    {
        var state = (int)viewModel.changeState;
        if (changeLabelType)
            changeLabelType.Num = (int)PlayerPickList.Next(viewModel.changeState);
        if (textChangeState && state < changeLabelList.Count)
            textChangeState.text = changeLabelList[state];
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
        viewModel.indexSelected = PlayerPickList.INVALID_INDEX;
        SetSelected();
        SetListView();
    }

    public void OnClichChange()
    {
        viewModel.changeState = PlayerPickList.Next(viewModel.changeState);
        SetChangeLabel();
        Tap(viewModel.actChange);
    }

    public void OnClickOk() => Tap(viewModel.actOk);

    public void OnClickReturn() => Tap(viewModel.actReturn);
}
