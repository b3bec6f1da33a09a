using ResetType = Nemor.ViewModel.ModalUseResetItemConfirm.ResetType;

namespace Nemor;

/// <summary>
/// Asks before a reset item is spent on a character: the item, its stock, and what comes back. OK goes on to send
/// the reset with the list the player saw, the return button goes back to the screen. Each reset names its kind and
/// where the two answers lead.
/// </summary>
public abstract class CharacterResetState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter
{
    public P parameter;
    public UIView.Handler<ModalUseResetItemConfirmUIView> modalUseResetItemConfirmUIView;

    /// <summary>The items the confirmation shows as given back; OK sends this list.</summary>
    public ItemAmountStruct[] result = [];

    protected abstract uint TargetCharacterId { get; }

    protected abstract ResetType Reset { get; }

    protected abstract void ToEnforce(ItemAmountStruct[] gainItems);

    protected abstract void ToMain();

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        // Emptied on every showing, before the tables are read: a confirmation that cannot be filled keeps its OK on,
        // and must not send the list of an earlier showing.
        result = [];
        modalUseResetItemConfirmUIView = CharacterResetConfirm.Open(
            TargetCharacterId,
            Reset,
            gains => result = gains,
            () => ToEnforce(result),
            ToMain
        );
    }

    public override void OnStateExit()
    {
        CharacterResetConfirm.Close(ref modalUseResetItemConfirmUIView);
        result = [];
        parameter = null;
    }
}
