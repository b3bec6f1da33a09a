/*
 * Forwards the two buttons to the callbacks held by the model. The AddView overloads here fill in
 * the default canvas name or the shared asset and end in an overload that takes canvas, asset and
 * priority.
 */
using Nemor.ViewModel;

/// <summary>Tells the player that gems are short and offers the shop or the way back.</summary>
public class ModalBoostGemShortageUIView : ModelBasedUIView<ModalBoostGemShortage>
{
    /// <summary>
    /// The overloads without an asset parameter pass whatever this holds at the moment of the call,
    /// so assign it first.
    /// </summary>
    public static ModalBoostGemShortageUIView original { get; set; }

    public static Handler<ModalBoostGemShortageUIView> AddView(UIViewPriority priority) =>
        AddView(UICanvasManager.DefaultCanvasName, priority);

    public static Handler<ModalBoostGemShortageUIView> AddView(string canvasName, UIViewPriority priority) =>
        AddView(canvasName, original, priority);

    public static Handler<ModalBoostGemShortageUIView> AddView(
        ModalBoostGemShortageUIView asset,
        UIViewPriority priority
    ) => AddView(UICanvasManager.DefaultCanvasName, asset, priority);

    public override void Initialize() => SetContaintsTouchEnable(false);

    public void OnClickOk() => Tap(viewModel.actOk);

    public void OnClickReturn() => Tap(viewModel.actReturn);

    protected override void RefreshView() { }
}
