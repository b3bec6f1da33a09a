using System;
using Nemor.ViewModel;

namespace Nemor;

/// <summary>
/// The dialogs that every training flow with materials shows the same way: the error about a locked material, the
/// question whether to cover a Crenn shortfall with gems, and the notice that the gems fall short as well. The state
/// that opens one keeps its handle and destroys it on exit; each callback runs after the dialog has gone out.
/// </summary>
public static class EnhanceConfirmModals
{
    /// <summary>
    /// A close-only error with its header; OK and cancel both take it out and call back. It destroys itself first,
    /// unless <paramref name="destroyOnClose"/> is false: a state whose callback leaves it destroys it on exit.
    /// </summary>
    public static UIView.Handler<ModalGenericUIView> OpenError(
        string message,
        Action onClosed,
        bool destroyOnClose = true
    )
    {
        var handle = ModalGenericUIView.AddView(UIViewPriority.Modal);
        var modal = handle.view;
        void Close() =>
            modal.ContaintsOut(() =>
            {
                if (destroyOnClose)
                    handle.Destroy();
                onClosed();
            });
        var model = new ModalGeneric();
        model.InitializeError(message);
        model.actOk = Close;
        model.actCancel = Close;
        modal.viewModel = model;
        modal.Initialize();
        modal.ContaintsIn();
        return handle;
    }

    /// <summary>
    /// All the Crenn and gems for the rest: the dialog with the gems held. OK asks the balance again at that moment
    /// and goes to <paramref name="onEnough"/> or <paramref name="onShort"/>. A dialog that cannot be made calls nothing
    /// back, unlike the error: its caller finds the handle without a view and takes its fatal-error edge.
    /// </summary>
    public static UIView.Handler<ModalUseItemConfirmUIView> OpenGemReplace(
        int numNeedCrenn,
        Func<int, string> message,
        Action onEnough,
        Action onShort,
        Action onReturn
    )
    {
        var gems = GameDataUtils.CalcQuantityGemRequired(numNeedCrenn);
        var handle = OutGamePooledView.Add<ModalUseItemConfirmUIView>(UIViewPriority.Modal);
        // The pool gives no dialog while its template is not loaded (it logs why); the caller then finds none.
        if (handle?.view is not { } modal)
            return handle;
        var balance = GameData.instance.balance;
        // The pooled dialog also asks for tickets and items on other screens: a fresh model leaves none of their
        // names or icons behind. Its actions are set first, then what it shows.
        modal.viewModel = new ModalUseItemConfirm
        {
            actGemHistory = null,
            actLaw = null,
            actOk = () =>
                modal.ContaintsOut(() =>
                {
                    if (IsEnoughGem(gems))
                        onEnough();
                    else
                        onShort();
                }),
            actReturn = () => modal.ContaintsOut(onReturn),
            consumedType = ModalUseItemConfirm.ConsumedType.AllGems,
            consumedAmount = gems,
            confirmMessage = message(gems),
            possessionChargeGemAmount = balance.charge,
            possessionFreeGemAmount = balance.free,
            assetStringGemIcon = UIUtils.GetGemImageAssetString(),
            isEnoughPossesionGem = IsEnoughGem(gems),
        };
        modal.Initialize();
        modal.ContaintsIn();
        return handle;
    }

    /// <summary>Drops the gem dialog's four callbacks, then the dialog.</summary>
    public static void CloseGemReplace(ref UIView.Handler<ModalUseItemConfirmUIView> handle)
    {
        // The dialog is not made while its template is not loaded (see OpenGemReplace): nothing to unbind then.
        if (handle?.view is { } modal)
        {
            var model = modal.viewModel;
            model.actReturn = model.actOk = model.actGemHistory = model.actLaw = null;
        }
        UIUtils.DestroyUIView(ref handle);
    }

    /// <summary>
    /// The gem question: the Crenn falls short, all of it goes and gems cover the rest, then the flow's own last line
    /// with the gems in place of {0}; each line ends with the platform's line break.
    /// </summary>
    public static string GemQuestion(string lastLine, int gems) =>
        string.Concat(
            "クレンが足りません。",
            Environment.NewLine,
            "今あるクレンを全て使用し、",
            Environment.NewLine,
            "不足分をジェムで補うことができます。",
            Environment.NewLine,
            lastLine.Replace("{0}", gems.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            Environment.NewLine
        );

    /// <summary>Whether the gems held now pay for the shortfall.</summary>
    public static bool IsEnoughGem(int gems) => GameData.instance.balance.total >= gems;

    /// <summary>
    /// Too few gems: OK leads to the gem shop, return to the screen. A dialog that cannot be made calls nothing back:
    /// its caller finds the handle without a view and takes its fatal-error edge.
    /// </summary>
    public static UIView.Handler<ModalBoostGemShortageUIView> OpenShortage(Action onShop, Action onReturn)
    {
        var handle = ModalBoostGemShortageUIView.AddView(UIViewPriority.Modal);
        if (handle?.view is not { } modal)
            return handle;
        modal.viewModel.actOk = () => modal.ContaintsOut(onShop);
        modal.viewModel.actReturn = () => modal.ContaintsOut(onReturn);
        modal.Initialize();
        modal.ContaintsIn();
        return handle;
    }

    public static void CloseShortage(ref UIView.Handler<ModalBoostGemShortageUIView> handle)
    {
        // As in OpenShortage, the dialog may not have been made: nothing to unbind then.
        if (handle?.view is { } modal)
            modal.viewModel.actOk = modal.viewModel.actReturn = null;
        UIUtils.DestroyUIView(ref handle);
    }

    /// <summary>
    /// After a training request has been answered: the gem balance asked again, written to the store, and then
    /// <paramref name="onDone"/>, unless the asking state has been left meanwhile.
    /// </summary>
    public static void QueryBalance(Func<bool> stillCurrent, Action onDone, Action<int, string> onFailure)
    {
        const int AllDays = -1;
        CorvelGameLib.Payment.queryBalance(
            balance =>
            {
                // The platform answers in its own time; a state left meanwhile has cleared what its step needs.
                if (!stillCurrent())
                    return;
                GameData.instance.balance.Update(balance.getCharge(), balance.getFree());
                onDone();
            },
            (code, message) =>
            {
                if (stillCurrent())
                    onFailure(code, message);
            },
            AllDays
        );
    }
}
