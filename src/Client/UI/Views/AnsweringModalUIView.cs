/// <summary>
/// A dialog whose buttons each hand one action of its model on. It opens with touch off (its contents-in turns it
/// on); a button whose action is unset does nothing, and one that answers takes touch away until the next opening.
/// </summary>
public abstract class AnsweringModalUIView<M> : ModelBasedUIView<M>
    where M : Nemor.ViewModel.ViewModel, new()
{
    public override void Initialize() => SetContaintsTouchEnable(false);

    protected override void RefreshView() { }

    /// <summary>Builds the dialog's own controls from its model; a dialog of fixed content has none to build.</summary>
    public virtual void SetMainContainer() { }

    // A dialog's answer is a tap like any other.
    protected void Answer(System.Action answer) => Tap(answer);
}
