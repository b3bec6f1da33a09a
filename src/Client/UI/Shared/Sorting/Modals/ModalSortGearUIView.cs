/*
 * Binds the shared order and key rows to the gear sort model in the view model; clicks, reset and
 * drawing run in the base class, which reads and writes that model through these overrides.
 */
using System;
using Nemor.ViewModel;

/// <summary>The gear sort modal: order and key only.</summary>
public class ModalSortGearUIView : ModalSortViewBase<ModalSortGear>
{
    public static ModalSortGearUIView original { get; set; }

    public static Handler<ModalSortGearUIView> AddView(UIViewPriority priority) =>
        AddView(UICanvasManager.DefaultCanvasName, original, priority);

    public static Handler<ModalSortGearUIView> AddView(string canvasName, UIViewPriority priority) =>
        AddView(canvasName, original, priority);

    private GearSortModel model => viewModel.sortModel;

    protected override int order
    {
        get => (int)model.order;
        set => model.order = (GearSortModel.Order)value;
    }

    protected override int sortPriority
    {
        get => (int)model.priority;
        set => model.priority = (GearSortModel.Priority)value;
    }

    protected override Action okAction => viewModel.actOk;
    protected override Action returnAction => viewModel.actReturn;

    protected override void ResetModel() => model.Reset();

    /// <summary>
    /// Gear has no switch rows, so drawing is complete once the order and key buttons are set.
    /// </summary>
    protected override void DrawFilters() { }
}
