namespace Nemor;

/// <summary>The shown title: the condition check, the top and the waiting body, all over one title menu.</summary>
public partial class TitleMainStateMachine
{
    public partial class ToStateTransition
    {
        public override TitleCheckConditionStateParameter OnTransite(TitleMainStateMachine from) => new(from.parameter);
    }
}
