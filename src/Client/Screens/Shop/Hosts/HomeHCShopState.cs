namespace Nemor;

/// <summary>The home's shop and gem buttons run the purchase flow over the home; its way out is the home top.</summary>
public partial class HomeHCShopState
{
    public void OnToHomeTop() => HomeTopStateTransition.Transite(new HomeTopStateParameter(parameter, false));
}
