using Nemor.ViewModel;

namespace Nemor;

/// <summary>
/// The machine of a garage tab's sale (weapons, gear or items): it holds the selection modal and the hidden confirmation list for as
/// long as the sale runs.
/// </summary>
public abstract class GarageSaleStateMachine<P> : ContextStateMachine<P>
    where P : class, CHFSM.Parameter
{
    public UIView.Handler<ModalSellUIView> modalSellUIView;
    public UIView.Handler<ModalSellConfirmListUIView> modalSellConfirmListUIView;

    public override void OnStateMachineEnterOverride(P parameter)
    {
        modalSellUIView = OutGamePooledView.Add<ModalSellUIView>(UIViewPriority.Overlay);
        // The modal is pooled: each sale starts with a model, and a choice, of its own.
        modalSellUIView.view.viewModel = new ModalSell();
        modalSellConfirmListUIView = OutGamePooledView.Add<ModalSellConfirmListUIView>(UIViewPriority.Overlay + 1);
        modalSellConfirmListUIView.view.sceneObject.SetActive(false);
    }

    public override void OnStateMachineExitOverride()
    {
        UIUtils.DestroyUIView(ref modalSellConfirmListUIView);
        UIUtils.DestroyUIView(ref modalSellUIView);
    }
}

/// <summary>A piece's detail over a weapon or gear sale: the lock of a chosen piece is refused.</summary>
public static class GarageSaleDetail
{
    /// <summary>From the choice: a chosen piece cannot be locked, another one's lock switches.</summary>
    public static void ClickFavorite(
        UIView.Handler<ModalSellUIView> modalSellUIView,
        uint id,
        System.Action refuse,
        System.Action switchFavorite
    )
    {
        if (modalSellUIView.view.viewModel.IsSelected(id))
            refuse();
        else
            switchFavorite();
    }

    /// <summary>A changed weapon lock redraws the garage's list, then the choice under the detail.</summary>
    public static void ChangedFavoriteVEK(
        GarageStateMachineParameter parameter,
        UIView.Handler<ModalSellUIView> modalSellUIView
    )
    {
        GarageTabs.Rebuild(parameter);
        RedrawChoice(modalSellUIView);
    }

    /// <summary>A changed gear lock redraws the choice under the detail, then the garage's list.</summary>
    public static void ChangedFavoriteGear(
        GarageStateMachineParameter parameter,
        UIView.Handler<ModalSellUIView> modalSellUIView
    )
    {
        RedrawChoice(modalSellUIView);
        GarageTabs.Rebuild(parameter);
    }

    private static void RedrawChoice(UIView.Handler<ModalSellUIView> modalSellUIView)
    {
        var sell = modalSellUIView.view;
        sell.viewModel.Update();
        sell.UpdateView();
        // The redraw turns the list's touch on, and would leave it on under the detail; it is turned off again because
        // a tile tapped through the closing detail still toggles its piece while the top's callbacks are unbound, so
        // the choice would change and the totals not follow. The top turns touch on when it takes the choice again.
        sell.SetContaintsTouchEnable(false);
    }

    /// <summary>From the confirmation: the list takes touches again, then the way back.</summary>
    public static void BackToList(
        UIView.Handler<ModalSellConfirmListUIView> modalSellConfirmListUIView,
        System.Action back
    )
    {
        modalSellConfirmListUIView.view.SetContaintsTouchEnable(true);
        back();
    }
}
