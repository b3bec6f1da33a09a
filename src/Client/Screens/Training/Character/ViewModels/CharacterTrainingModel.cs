namespace Nemor.ViewModel;

/// <summary>
/// What the character enhancement and limit-break screens' models hold alike: the character now and after, whether
/// it can go no further, and the taps and the reset's end that both screens have.
/// </summary>
public abstract class CharacterTrainingModel : ViewModel
{
    // Declared once for both screens, these come before each screen's own fields (the enhancement's last preview,
    // item rows and sums). Where a field is declared changes nothing that is read or shown: the views and states name
    // every field, and no screen model is stored.
    public Character before;
    public Character after;
    public bool isLimit;
    public Action actInfo;
    public Action actReset;
    public Action actReturn;
    public Action actResetFinished;

    /// <summary>The taps both screens have, bound by the screen's main state while it is current.</summary>
    public void Bind(Action onInfo, Action onReset, Action onReturn)
    {
        actInfo = onInfo;
        actReset = onReset;
        actReturn = onReturn;
    }

    public void Unbind() => actInfo = actReset = actReturn = null;
}
