/*
 * Shows the notice that BattleOnlineContinueTopState opens when the offer is priced in gems and
 * the balance is too low. Each button slides the notice out first and changes state in the
 * callback, to the shop or back to the offer. Leaving the state unhooks the buttons and destroys
 * the view.
 */
namespace Nemor;

/// <summary>Short of gems for a continue: the notice leads to the purchase flow or back to the offer.</summary>
public partial class BattleOnlineContinueHCShortageConfirmState
{
    // One above the overlays, so the notice lies over the continue offer.
    private const UIViewPriority NoticePriority = UIViewPriority.Overlay + 1;

    public UIView.Handler<ModalBoostGemShortageUIView> modalBoostGemShortageUIView;

    public override void OnStateEnter(BattleOnlineContinueHCShortageConfirmStateParameter parameter)
    {
        this.parameter = parameter;
        modalBoostGemShortageUIView = ModalBoostGemShortageUIView.AddView(
            UICanvasManager.DefaultCanvasName,
            NoticePriority
        );
        // Without a usable view there would be no button to press, so the player goes straight
        // back to the offer.
        if (modalBoostGemShortageUIView?.view is not { } modal || !modal)
        {
            OnReturn();
            return;
        }
        modal.viewModel.actOk = () => modal.ContaintsOut(OnToShop);
        modal.viewModel.actReturn = () => modal.ContaintsOut(OnReturn);
        modal.Initialize();
        modal.ContaintsIn();
    }

    public override void OnStateExit()
    {
        if (modalBoostGemShortageUIView?.view is { } modal && modal)
        {
            // Unhooked before the view is destroyed, so a late press cannot call into a state
            // whose parameter is gone.
            modal.viewModel.actOk = null;
            modal.viewModel.actReturn = null;
        }
        modalBoostGemShortageUIView?.Destroy();
        modalBoostGemShortageUIView = null;
        parameter = null;
    }

    public void OnToShop() =>
        BattleOnlineContinueHCShopStateTransition.Transite(new BattleOnlineContinueHCShopStateParameter(parameter));

    /// <summary>
    /// Entering the offer state prices the continue again from the stored balance.
    /// </summary>
    public void OnReturn() =>
        BattleOnlineContinueTopStateTransition.Transite(new BattleOnlineContinueTopStateParameter(parameter));
}
