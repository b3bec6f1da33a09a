using System;
using System.Collections.Generic;
using Nemor.ViewModel;
using ZUIScripts;

/// <summary>
/// What the three sort modals share: the order and key rows, and the OK and return answers, each of which turns the
/// contents' touch off before it calls back (an unset answer leaves touch on).
/// </summary>
public abstract class ModalSortViewBase<T> : MenuModalUIView<T>
    where T : ViewModel, new()
{
    public List<ButtonExtends> alignmentList = [];
    public List<ButtonExtends> paramList = [];

    protected abstract int order { get; set; }
    protected abstract int sortPriority { get; set; }
    protected abstract Action okAction { get; }
    protected abstract Action returnAction { get; }

    public override void Initialize()
    {
        TakeRows();
        Draw();
        SetContaintsTouchEnable(false);
    }

    public void SetAlignment(ButtonExtends button) => SortButtons.SelectOne(alignmentList, button, i => order = i);

    public void SetParam(ButtonExtends button) => SortButtons.SelectOne(paramList, button, i => sortPriority = i);

    public void OnClickAlignment(ButtonExtends button) => SetAlignment(button);

    public void OnClickParam(ButtonExtends button) => SetParam(button);

    public void OnClickReset()
    {
        ResetModel();
        Draw();
    }

    public void OnClickOK() => Tap(okAction);

    public void OnClickReturn() => Tap(returnAction);

    protected abstract void ResetModel();

    /// <summary>Every button row of the view by its field, for rows that a template lays out by name.</summary>
    protected virtual IEnumerable<(string name, List<ButtonExtends> list)> Rows()
    {
        yield return (nameof(alignmentList), alignmentList);
        yield return (nameof(paramList), paramList);
    }

    // Templates cannot list references, so a row left empty takes the buttons of the object named after it, in
    // order.
    private void TakeRows()
    {
        foreach (var (name, list) in Rows())
            if (list.Count == 0 && FindBelow(transform, name) is { } row)
                foreach (Engine.Transform child in row)
                    if (child.sceneObject.GetComponent<ButtonExtends>() is { } button)
                        list.Add(button);
    }

    private static Engine.Transform FindBelow(Engine.Transform parent, string name)
    {
        foreach (Engine.Transform child in parent)
        {
            if (child.sceneObject.name == name)
                return child;
            if (FindBelow(child, name) is { } found)
                return found;
        }
        return null;
    }

    protected abstract void DrawFilters();

    private void Draw()
    {
        SetAlignment(At(alignmentList, order));
        SetParam(At(paramList, sortPriority));
        DrawFilters();
    }

    // A stored order or key with no button of its own (a template short of buttons) selects none instead of failing.
    private static ButtonExtends At(List<ButtonExtends> buttons, int index) =>
        index >= 0 && index < buttons.Count ? buttons[index] : null;
}
