namespace Nemor;

/// <summary>The opening movie asked for on the title; when it ends the title starts again.</summary>
public partial class TitleOpeningMovieState
{
    public override void OnFinish() => TitleStateTransition.Transite(new TitleStateParameter(parameter));

    public override FatalErrorStateTransition GetFatalErrorStateTransition() => FatalErrorStateTransition;
}
