/// <summary>
/// The battle's HUD view. Declared with the button feedback that the skill and special-art actions ask for; the
/// HUD fills these in.
/// </summary>
public class BattleUIView
{
    public virtual void PlayVekFailedSE() { }

    public virtual void CancelVekFailedSE() { }

    public virtual void PlayVekSuccessSE() { }

    public virtual void PlayLongPressedVekEffect() { }

    public virtual void PlayFAFailedSE() { }

    public virtual void CancelFAFailedSE() { }

    public virtual void PlayFASuccessSE() { }

    public virtual void PlayFAButtonEffect() { }

    /// <summary>Turns the pause and automatic-mode buttons on or off.</summary>
    public virtual void SetPauseAndAutoButtonsEnabled(bool enabled) { }
}
