using System.Globalization;
using Engine;
using Nemor.ViewModel;

namespace Nemor;

/// <summary>
/// What the two reset branches share: the confirmation filled with the reset item, its stock and the items given
/// back, and the fetch of the item list after a reset, since the answer does not carry the items given back.
/// </summary>
public static class CharacterResetConfirm
{
    private const string SpentAmount = "1";

    /// <summary>Fills the modal; returns the gain list to send, empty when nothing comes back or a table is missing.</summary>
    public static ItemAmountStruct[] Fill(
        ModalUseResetItemConfirm model,
        uint characterId,
        ModalUseResetItemConfirm.ResetType type
    )
    {
        var items = MasterItemExtension.GetLoader().asset;
        if (items == null)
        {
            Log.Error("masterItem not found");
            return [];
        }
        var level = type == ModalUseResetItemConfirm.ResetType.Level;
        var resetRow = level ? items.GetExpResetItemMasterRow() : items.GetLimitBreakResetItemMasterRow();
        if (resetRow == null)
        {
            Log.Error(level ? "expResetItemMaster not found" : "limitBreakResetItemMaster not found");
            return [];
        }
        model.resetType = type;
        model.resetItem = new(resetRow.Name, resetRow.ImageName, SpentAmount);
        ItemAmountStruct[] gains = [];
        if (GameData.instance.characters.TryGetValue(characterId, out var character))
        {
            var error = level
                ? GameDataUtils.CalcExpResetGainItems(character, out gains)
                : GameDataUtils.CalcLimitBreakResetGainItems(character, out gains);
            if (error != null)
                gains = [];
        }
        foreach (var gain in gains)
            if (items.Find(gain.item_id) is { } row)
                model.gainItems.Add(new(row.Name, row.ImageName, gain.amount.ToString(CultureInfo.InvariantCulture)));
        // A player who holds none of the reset item has no record of it.
        var held = GameDataUtils.GetItemDataByMasterItemId(resetRow.Id)?.server.amount ?? 0;
        model.possessionAmount = held.ToString(CultureInfo.InvariantCulture);
        model.isEnoughResetItemAmount = held > 0;
        model.isSatisfiedRequirements = model.gainItems.Count > 0;
        return gains;
    }

    /// <summary>
    /// Fetches the held items and stores them, then continues: a reset gives items back that its answer does not
    /// list, and the screen shows the stock at once.
    /// </summary>
    public static IHttpRequest RefreshItems(System.Action onStored, FatalErrorRoutes routes) =>
        ServerUtils.RequestGetAPI<ItemSuccessResponsePayload>(
            ApiRoutes.Item,
            response =>
            {
                if (GameData.instance.StoreItemSuccessResponsePayload(response) is { } error)
                {
                    routes.onExceptionError(error);
                    return;
                }
                onStored();
            },
            routes
        );

    /// <summary>
    /// The confirmation of a reset over the screen: the gain list it shows goes to <paramref name="keep"/>; OK takes
    /// it out and goes on, return takes it out and goes back.
    /// </summary>
    public static UIView.Handler<ModalUseResetItemConfirmUIView> Open(
        uint characterId,
        ModalUseResetItemConfirm.ResetType type,
        System.Action<ItemAmountStruct[]> keep,
        System.Action onOk,
        System.Action onReturn
    )
    {
        var handle = OutGamePooledView.Add<ModalUseResetItemConfirmUIView>(UIViewPriority.Modal);
        // The pool gives no confirmation (and logs why) when its template is not loaded; without one to answer, the
        // screen would wait on nothing, so it goes back as on return.
        if (handle?.view is not { } modal)
        {
            onReturn();
            return handle;
        }
        modal.viewModel = new ModalUseResetItemConfirm
        {
            actOk = () => modal.ContaintsOut(onOk),
            actReturn = () => modal.ContaintsOut(onReturn),
        };
        keep(Fill(modal.viewModel, characterId, type));
        modal.Initialize();
        modal.ContaintsIn();
        return handle;
    }

    /// <summary>Drops the confirmation's callbacks, then the confirmation.</summary>
    public static void Close(ref UIView.Handler<ModalUseResetItemConfirmUIView> handle)
    {
        // As on opening, the pool may have given no confirmation: nothing to unbind then.
        if (handle?.view is { } modal)
        {
            modal.viewModel.actOk = null;
            modal.viewModel.actReturn = null;
        }
        UIUtils.DestroyUIView(ref handle);
    }
}
