namespace Nemor;

/// <summary>The opening movie as a tutorial step; when it ends the step is reported by the terminate state.</summary>
public partial class OpeningMovieState
{
    public override void OnFinish() =>
        OpeningMovieTerminateStateTransition.Transite(
            new OpeningMovieTerminateStateParameter(parameter) { isSkip = isSkip }
        );

    public override FatalErrorStateTransition GetFatalErrorStateTransition() => FatalErrorStateTransition;
}
