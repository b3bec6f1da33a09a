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

    protected abstract uint TargetCharacterId { get; }

    protected abstract ResetType Reset { get; }

    protected abstract void ToEnforce(ItemAmountStruct[] gainItems);

    protected abstract void ToMain();

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        modalUseResetItemConfirmUIView = CharacterResetConfirm.Open(TargetCharacterId, Reset, ToEnforce, ToMain);
    }

    public override void OnStateExit()
    {
        CharacterResetConfirm.Close(ref modalUseResetItemConfirmUIView);
        parameter = null;
    }
}
