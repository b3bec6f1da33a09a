/*
 * Leads back from this state to the support menu's top state.
 */
namespace Nemor;

public partial class TitleSupportMenuTakeOverAccountState
{
    public override void OnBack() =>
        TitleSupportMenuTopStateTransition.Transite(new TitleSupportMenuTopStateParameter(parameter));
}
