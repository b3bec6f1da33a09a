namespace Nemor;

/// <summary>The title's machine: the warm-up, then the shown title.</summary>
public partial class TitleStateMachine
{
    public partial class ToStateTransition
    {
        public override TitleWarmupStateParameter OnTransite(TitleStateMachine from) => new(from.parameter);
    }
}
