namespace Nemor;

/// <summary>The home's gem button runs the purchase flow over the home; its way out is the home top.</summary>
public partial class HomeHCShopState
{
    public void OnToHomeTop() => HomeTopStateTransition.Transite(new HomeTopStateParameter(parameter));

    public partial class ToStateMachineTransition
    {
        public override HomeHCShopStateMachineParameter OnTransite(HomeHCShopState from) =>
            new(from.parameter, from.OnToHomeTop);
    }
}
