namespace Nemor;

/// <summary>The footer's entries whose screens are not built yet: the dialog says so, and its button returns home.</summary>
public partial class HomeFooterNotImplementedState
{
    public override void OnBack() => HomeTopStateTransition.Transite(new HomeTopStateParameter(parameter));
}
