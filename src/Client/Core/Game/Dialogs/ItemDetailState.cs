/*
 * Fills the pooled item modal and routes its use button by item category. PooledModalState drives
 * the order on entry: CreateUIView, then Initialize, then the opening. Leaving through a button
 * goes through Close, so the transition starts from the callback of the closing modal. The owned
 * items come from GameData and are looked up again at the tap.
 */
using System.Globalization;
using Engine;
using Nemor.ViewModel;

namespace Nemor;

/// <summary>
/// The detail of one owned item over a screen. Its use button follows the item: a lottery ticket to the lottery, a
/// limit-break piece to the token market's tab of pieces; anything else only logs and stays.
/// </summary>
public abstract class ItemDetailState<P> : PooledModalState<P, ModalItemDetailUIView, ModalItemDetail>
    where P : class, CHFSM.Parameter, ItemDetailStateParameter
{
    public const string ItemNotFound = "item data not found:";
    public const string CannotUse = "can not use item:";
    public const string UnsupportedCategory = "unsupported item category:";

    /// <summary>
    /// Another name for the base class's modalView, not a second handle: what is stored here is
    /// what PooledModalState opens, closes and destroys.
    /// </summary>
    public UIView.Handler<ModalItemDetailUIView> modalItemDetailUIView
    {
        get => modalView;
        set => modalView = value;
    }

    public override void CreateUIView() =>
        modalItemDetailUIView = OutGamePooledView.Add<ModalItemDetailUIView>(parameter.modalItemDetailUIViewPriority);

    public override void Initialize()
    {
        var view = modalItemDetailUIView?.view;
        // OutGamePooledView.Add gives null when the template is not loaded; the state is then
        // entered without a modal, since the base class checks the view too.
        if (!view)
            return;
        var model = new ModalItemDetail();
        model.Initialize(parameter.itemId, true);
        // OnBack waits for the close to finish, whereas the use button decides first and may leave
        // the modal open.
        model.actReturn = () => Close(OnBack);
        model.actUseItem = UseItemOrTransite;
        view.viewModel = model;
    }

    protected override void ClearReturnAction(ModalItemDetail model) => model.actReturn = null;

    public abstract void OnBack();

    /// <summary>The use button: where the item is used.</summary>
    public void UseItemOrTransite()
    {
        // The item may be absent from the owned items; the lookup then fails, and the modal stays
        // open with only a warning logged.
        if (!GameData.instance.items.TryGetValue(parameter.itemId, out var item))
        {
            Log.Warning(ItemNotFound + parameter.itemId.ToString(CultureInfo.InvariantCulture));
            return;
        }
        if (!item.canUse)
        {
            Log.Warning(CannotUse + item.masterItem.Id.ToString(CultureInfo.InvariantCulture));
            return;
        }
        // Only usable items get here. For example, a CHARACTER_LIMIT_BREAK_PIECE closes the modal
        // and then ToMarket opens the market on TabType.LimitBreakPiece, while each of the four
        // ticket categories ends in ToLottery.
        switch (item.masterItem.Category)
        {
            case ItemCategory.LOTTERY_TICKET
            or ItemCategory.LOTTERY_TICKET_VEK_SINGLE
            or ItemCategory.LOTTERY_TICKET_GEAR_SINGLE
            or ItemCategory.LOTTERY_TICKET_CHARACTER_SINGLE:
                Close(ToLottery);
                break;
            case ItemCategory.CHARACTER_LIMIT_BREAK_PIECE:
                Close(ToMarket);
                SetTouchEnable(true);
                break;
            default:
                Log.Error(UnsupportedCategory + item.masterItem.Category);
                // Nothing closes in this case, so the modal is set to take touches and the player
                // can still go back.
                SetTouchEnable(true);
                break;
        }
    }

    /// <summary>
    /// Runs after the closing animation, and exit sets parameter to null. The conditional chain
    /// then skips the whole call, including the building of the new state's parameter, so a late
    /// callback does nothing.
    /// </summary>
    private void ToLottery() =>
        parameter?.launcherTransition?.lotteryStateTransition?.Transite(
            new LotteryStateParameter(OutGameStateMachineParameter.CreateParameter(parameter))
        );

    private void ToMarket() =>
        parameter?.launcherTransition?.marketStateTransition?.Transite(
            new MarketStateParameter(
                OutGameStateMachineParameter.CreateParameter(parameter),
                MarketStateParameter.EntryType.UseLimitBreakPiece,
                MarketStateParameter.TabType.LimitBreakPiece,
                MarketStateParameter.NoEvent
            )
        );

    private void SetTouchEnable(bool enable)
    {
        var view = modalItemDetailUIView?.view;
        if (view)
            view.SetContaintsTouchEnable(enable);
    }
}
