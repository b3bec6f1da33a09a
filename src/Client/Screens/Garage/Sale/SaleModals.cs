using Nemor.ViewModel;

namespace Nemor;

/// <summary>
/// What the weapon, gear and item sales show alike: the amount picker of a stacked piece, the confirmation list's
/// way out, and the "sold" popup that ends a sale and starts the choice afresh.
/// </summary>
public static class SaleModals
{
    /// <summary>
    /// Adds the amount picker at <paramref name="priority"/>, which <paramref name="fill"/> gives its piece and start,
    /// and returns its handle; <paramref name="calculate"/> sets what the amount brings each time it changes. OK hands
    /// on the amount and Return gives up, each once the picker has slid out and <paramref name="close"/> has closed it;
    /// <paramref name="handle"/> reads the state's handle at the moment a button is pressed. Without a picker, it gives
    /// up at once. The weapon and gear sales bind the buttons before the picker slides in, the item sale after
    /// (<paramref name="bindAfterShowing"/>).
    /// </summary>
    public static UIView.Handler<ModalSellItemUIView> OpenQuantity(
        UIViewPriority priority,
        System.Action<ModalSellItem> fill,
        System.Action<ModalSellItem> calculate,
        System.Action<int> onOk,
        System.Action onBack,
        System.Func<UIView.Handler<ModalSellItemUIView>> handle,
        System.Action close,
        bool bindAfterShowing = false
    )
    {
        var added = OutGamePooledView.Add<ModalSellItemUIView>(priority);
        // Without the picker's view (its asset not loaded) no amount can be chosen and the list would wait untouchable
        // for one: the choice stays as it was, as the picker's Return leaves it.
        if (added?.view is not { } picker)
        {
            onBack?.Invoke();
            return added;
        }
        var model = picker.viewModel;
        fill(model);
        if (bindAfterShowing)
        {
            picker.Initialize();
            picker.ContaintsIn();
        }
        model.actOk = () => UIUtils.SafeContaintsOutUIView<ModalSellItemUIView, ModalSellItem>(handle(), () =>
            {
                var amount = model.numSell;
                close();
                onOk?.Invoke(amount);
            });
        model.actReturn = () => UIUtils.SafeContaintsOutUIView<ModalSellItemUIView, ModalSellItem>(handle(), () =>
            {
                close();
                onBack?.Invoke();
            });
        model.actCalculation = () =>
        {
            calculate(model);
            picker.SetNum();
        };
        if (!bindAfterShowing)
        {
            picker.Initialize();
            picker.ContaintsIn();
        }
        return added;
    }

    /// <summary>
    /// Slides the confirmation list out, hides it and goes on; <paramref name="list"/> reads the state's handle, at
    /// the start and again at the end of the slide.
    /// </summary>
    public static void ListOut(System.Func<UIView.Handler<ModalSellConfirmListUIView>> list, System.Action next) =>
        UIUtils.SafeContaintsOutUIView<ModalSellConfirmListUIView, ModalSellConfirmList>(list(), () =>
        {
            // A state that left while the list slid out has let go of its handle: there is nothing of its own to hide.
            if (list()?.view is { } shown)
                shown.sceneObject.SetActive(false);
            next();
        });

    /// <summary>
    /// Plays the "sold" popup over the selection modal; when it ends, the choice is cleared, the list is rebuilt from
    /// what is held now, and the sale goes back to its top.
    /// </summary>
    public static void PlaySold(UIView.Handler<ModalSellUIView> sell, System.Action toTop)
    {
        var view = sell.view;
        view.viewModel.actPopupFinished = () =>
        {
            var model = view.viewModel;
            model.ResetSellInfo();
            model.Update();
            view.SetIcon();
            view.SetNum();
            view.SetSortInfo();
            toTop();
        };
        view.StartPopup();
    }

    /// <summary>Forgets what the popup would do at its end, for a sale left before it ended.</summary>
    public static void StopSold(UIView.Handler<ModalSellUIView> sell)
    {
        sell.view.viewModel.actPopupFinished = null;
    }
}
