/*
 * Edits the character sort model held by the modal's view model. The base class's Initialize fills
 * empty button rows through Rows, then draws order, key and filters from the model, and clicks
 * write straight back into it. Filter clicks go through SortButtons.Filter, which pairs a button
 * with a map entry by position. OK and return run the callbacks that the view model supplies.
 */
using System;
using System.Collections.Generic;
using Nemor.ViewModel;
using ZUIScripts;

/// <summary>The character sort modal: order, key, and switches for gender, class and attack type.</summary>
public class ModalSortCharacterUIView : ModalSortViewBase<ModalSortCharacter>
{
    /// <summary>
    /// A button's position picks the entry of model.classTypes, so this list has to follow the
    /// map's order.
    /// </summary>
    public List<ButtonExtends> classTypeList = [];
    public List<ButtonExtends> attackTypeList = [];
    public List<ButtonExtends> genderList = [];

    public static ModalSortCharacterUIView original { get; set; }

    public static Handler<ModalSortCharacterUIView> AddView(UIViewPriority priority) =>
        AddView(UICanvasManager.DefaultCanvasName, original, priority);

    public static Handler<ModalSortCharacterUIView> AddView(string canvasName, UIViewPriority priority) =>
        AddView(canvasName, original, priority);

    private CharacterSortModel model => viewModel.sortModel;

    protected override int order
    {
        // The number doubles as a button index: drawing selects alignmentList[order], and a click
        // stores the clicked button's position, so value 1 belongs to the second button.
        get => (int)model.order;
        set => model.order = (CharacterSortModel.Order)value;
    }

    protected override int sortPriority
    {
        get => (int)model.priority;
        set => model.priority = (CharacterSortModel.Priority)value;
    }

    protected override Action okAction => viewModel.actOk;
    protected override Action returnAction => viewModel.actReturn;

    public void SetButtonListGender(ButtonExtends button, List<ButtonExtends> list) =>
        SortButtons.Filter(model.genders, button, list);

    public void SetButtonListClassType(ButtonExtends button, List<ButtonExtends> list) =>
        SortButtons.Filter(model.classTypes, button, list);

    public void SetButtonListAttackType(ButtonExtends button, List<ButtonExtends> list) =>
        SortButtons.Filter(model.attackTypes, button, list);

    public void OnClickSex(ButtonExtends button) => SetButtonListGender(button, genderList);

    public void OnClickClass(ButtonExtends button) => SetButtonListClassType(button, classTypeList);

    public void OnClickAttack(ButtonExtends button) => SetButtonListAttackType(button, attackTypeList);

    /// <summary>
    /// The base class searches for objects with these names below the view's transform, so renaming
    /// a field also changes which template object fills it.
    /// </summary>
    protected override IEnumerable<(string name, List<ButtonExtends> list)> Rows()
    {
        foreach (var row in base.Rows())
            yield return row;
        yield return (nameof(classTypeList), classTypeList);
        yield return (nameof(attackTypeList), attackTypeList);
        yield return (nameof(genderList), genderList);
    }

    protected override void ResetModel() => model.Reset();

    protected override void DrawFilters()
    {
        // A null button takes the drawing path of Filter, so opening and resetting show the
        // switches without flipping them.
        SetButtonListGender(null, genderList);
        SetButtonListClassType(null, classTypeList);
        SetButtonListAttackType(null, attackTypeList);
    }
}
