/*
 * Edits the weapon sort model held by the modal's view model. The base class handles the order and
 * key rows through the two int properties, while the four switch rows here each work on one map of
 * the model through SortButtons.Filter. Opening and resetting both end in DrawFilters, which
 * brings the switches in line with the maps. Clicks change the model at once, before OK is
 * pressed.
 */
using System;
using System.Collections.Generic;
using Nemor.ViewModel;
using ZUIScripts;

/// <summary>The weapon sort modal: order, key, and switches for range, weapon type, attack type and attribute.</summary>
public class ModalSortVekUIView : ModalSortViewBase<ModalSortVek>
{
    /// <summary>
    /// Position links a button to its entry in model.ranges: the third button shows and flips the
    /// third entry.
    /// </summary>
    public List<ButtonExtends> rangeList = [];
    public List<ButtonExtends> vekkList = [];
    public List<ButtonExtends> attackList = [];
    public List<ButtonExtends> attributeList = [];

    public static ModalSortVekUIView original { get; set; }

    public static Handler<ModalSortVekUIView> AddView(UIViewPriority priority) =>
        AddView(UICanvasManager.DefaultCanvasName, original, priority);

    public static Handler<ModalSortVekUIView> AddView(string canvasName, UIViewPriority priority) =>
        AddView(canvasName, original, priority);

    /// <summary>
    /// Looked up on each use, so a replaced viewModel.sortModel takes effect at the next click or
    /// draw.
    /// </summary>
    private VEKSortModel model => viewModel.sortModel;

    protected override int order
    {
        get => (int)model.order;
        set => model.order = (VEKSortModel.Order)value;
    }

    protected override int sortPriority
    {
        // Clicking the third button of paramList stores 2 here, and the next draw reads 2 and
        // selects that same button again.
        get => (int)model.priority;
        set => model.priority = (VEKSortModel.Priority)value;
    }

    protected override Action okAction => viewModel.actOk;
    protected override Action returnAction => viewModel.actReturn;

    public void SetButtonListRange(ButtonExtends button, List<ButtonExtends> list) =>
        SortButtons.Filter(model.ranges, button, list);

    public void SetButtonListVek(ButtonExtends button, List<ButtonExtends> list) =>
        SortButtons.Filter(model.vekTypes, button, list);

    public void SetButtonListAttack(ButtonExtends button, List<ButtonExtends> list) =>
        SortButtons.Filter(model.attackTypes, button, list);

    public void SetButtonListAttribute(ButtonExtends button, List<ButtonExtends> list) =>
        SortButtons.Filter(model.attributeTypes, button, list);

    public void OnClickRange(ButtonExtends button) => SetButtonListRange(button, rangeList);

    public void OnClickVek(ButtonExtends button) => SetButtonListVek(button, vekkList);

    /// <summary>
    /// The button has to come from attackList; one from another row matches no position and flips
    /// nothing.
    /// </summary>
    public void OnClickAttack(ButtonExtends button) => SetButtonListAttack(button, attackList);

    public void OnClickAttribute(ButtonExtends button) => SetButtonListAttribute(button, attributeList);

    /// <summary>
    /// The base rows come first, but order does not matter, since each row is looked up by its own
    /// name and only while its list is empty.
    /// </summary>
    protected override IEnumerable<(string name, List<ButtonExtends> list)> Rows()
    {
        foreach (var row in base.Rows())
            yield return row;
        yield return (nameof(rangeList), rangeList);
        yield return (nameof(vekkList), vekkList);
        yield return (nameof(attackList), attackList);
        yield return (nameof(attributeList), attributeList);
    }

    /// <summary>
    /// Changes the model alone; OnClickReset draws afterwards, which updates the buttons.
    /// </summary>
    protected override void ResetModel() => model.Reset();

    protected override void DrawFilters()
    {
        SetButtonListRange(null, rangeList);
        SetButtonListVek(null, vekkList);
        SetButtonListAttack(null, attackList);
        SetButtonListAttribute(null, attributeList);
    }
}
