namespace Nemor;

/// <summary>The support menu's download entry, reached after the maintenance check: it passes straight on to the
/// progress state.</summary>
public partial class TitleSupportMenuDownloadState
{
    public override void OnStateEnter(TitleSupportMenuDownloadStateParameter parameter)
    {
        this.parameter = parameter;
        TitleSupportMenuDownloadProgressStateTransition.Transite(
            new TitleSupportMenuDownloadProgressStateParameter(parameter)
        );
    }

    public override void OnStateExit() => parameter = null;
}
