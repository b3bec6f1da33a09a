namespace Nemor;

/// <summary>The home's shell of the menu layer; its machine carries the edge back to the home top.</summary>
public partial class HomeFooterMenuState
{
    public partial class ToStateMachineTransition
    {
        public override HomeFooterMenuStateMachineParameter OnTransite(HomeFooterMenuState from) =>
            new(from.parameter, from.HomeTopStateTransition);
    }
}
