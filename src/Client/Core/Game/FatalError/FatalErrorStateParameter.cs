namespace Nemor;

public partial class FatalErrorStateParameter : ITitleStateTransitionRetainParameter
{
    /// <summary>The dialog of a failure seen by a state whose parameter is <paramref name="parameter"/>: it keeps the
    /// way back to the title and nothing else of the failing screen.</summary>
    public FatalErrorStateParameter(
        ITitleStateTransitionRetainParameter parameter,
        string title,
        string message,
        int errorCode
    )
        : this(CreateBodyStateMachineParameter(parameter), parameter.titleStateTransition, title, message, errorCode)
    { }

    /// <summary>A fresh body-machine parameter for the dialog, built from nothing of the failing state's own.</summary>
    public static BodyStateMachineParameter CreateBodyStateMachineParameter(
        ITitleStateTransitionRetainParameter parameter
    ) => new(new BodyStateParameter(RootStateMachineParameter.Of(parameter)));
}
