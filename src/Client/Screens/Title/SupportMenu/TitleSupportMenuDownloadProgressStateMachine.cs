namespace Nemor;

/// <summary>The full download's machine: its one state does the work.</summary>
public partial class TitleSupportMenuDownloadProgressStateMachine
{
    public override void OnStateMachineEnter(TitleSupportMenuDownloadProgressStateMachineParameter parameter) =>
        this.parameter = parameter;

    public override void OnStateMachineExit() => parameter = null;
}
