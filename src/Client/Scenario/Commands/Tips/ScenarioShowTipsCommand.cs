/*
 * Runs the tips modal as a small state machine driven by three flags. Enter shows the view and
 * wires its OK action to isDone; Execute then polls, starts the closing transition once and yields
 * until that transition's callback sets isFinished. Exit destroys the view, which the environment
 * holds, while the flags live on the command object itself.
 */
using Engine;
using Nemor;
using Velloq;

/// <summary>"show_tips": opens the tips modal with every page of a tips id open now, and holds the process until
/// OK has been pressed and the modal has gone. A seek passes over it.</summary>
[ScenarioCommand]
public class ScenarioShowTipsCommand : ScenarioCommandBase
{
    public override string Name => "show_tips";
    public override string Description =>
        "Opens the tips modal with every page of a tips id open now, and holds the process until OK has been pressed and the modal has gone.";
    public override GValue[] Arguments =>
        _arguments ??= [GValue.DefineArgument(GValue.String("value"), GValType.LONG, true)];

    private bool isDone;
    private bool isClosed;
    private bool isFinished;

    public override void Enter(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        if (env.DebugSeekMode)
            return;
        // The environment registers one object per command, so flags left true by an earlier call
        // would end this one at once.
        isDone = isClosed = isFinished = false;
        var table = MasterTipsScenarioExtension.GetInstance();
        var origin = env.modalTipsUIViewOrigin;
        if (table is null || !origin)
        {
            Log.Error(ModalTipsViewModelExtension.NotLoadedMessage);
            // With isClosed also set, Execute skips the closing step, which would need a view, and
            // returns Nil.
            isDone = isClosed = isFinished = true;
            return;
        }
        var pages = ModalTipsViewModelExtension.Pages(table, (uint)parseInt(args, 0, vm, 0));
        env.modalTipsUIView ??= UIView.AddView(UICanvasManager.DefaultCanvasName, origin, UIViewPriority.Tutorial);
        var view = env.modalTipsUIView.view;
        view.sceneObject.SetActive(true);
        view.viewModel = new Nemor.ViewModel.ModalTips { tipsList = pages, actOk = () => isDone = true };
        view.Initialize();
        view.ContaintsIn();
    }

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        // A seek begun while the modal is open ends the wait without OK.
        if (env.DebugSeekMode)
            return Nil;
        if (isDone && !isClosed)
        {
            // Set before the transition starts, so later ticks don't start it again.
            isClosed = true;
            env.modalTipsUIView.view.ContaintsOut(() => isFinished = true);
        }
        return isDone && isFinished ? Nil : Yield;
    }

    public override void Exit(GValue[] args, VelloqVirtualMachine vm, ScenarioState state) =>
        UIUtils.DestroyUIView(ref env.modalTipsUIView);
}
