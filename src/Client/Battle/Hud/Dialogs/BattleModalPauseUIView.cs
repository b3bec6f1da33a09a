/*
 * Holds the eight buttons of a pause menu and hands each Add or Remove call to ButtonListeners,
 * which attaches the listener to that button's onClick or takes it off. This class decides nothing
 * about what a press does: that rests wholly with the delegates the caller passes in. The caller
 * therefore also owns their lifetime and has to take off what it put on.
 */
using System;
using Engine.UI;

/// <summary>An earlier pause menu that nothing opens: eight buttons whose listeners the caller adds.</summary>
public class BattleModalPauseUIView : UIView
{
    /// <summary>
    /// May stay unassigned: ButtonListeners tests the button first, and a listener for a missing
    /// one is dropped without an error.
    /// </summary>
    public Button RetireButton;
    public Button AgainButton;
    public Button SoundConfigButton;
    public Button CameraConfigButton;
    public Button GraphicConfigButton;
    public Button BattleConfigButton;
    public Button DebugButton;
    public Button CloseButton;

    /// <summary>
    /// Nothing here checks whether the listener was added before, so pair each Add with one Remove.
    /// </summary>
    public void AddRetireButtonButtonListener(Action listener) => ButtonListeners.Add(RetireButton, listener);

    /// <summary>
    /// Pass the very delegate that was added; a second lambda with the same body is not sure to
    /// match the first.
    /// </summary>
    public void RemoveRetireButtonButtonListener(Action listener) => ButtonListeners.Remove(RetireButton, listener);

    public void AddAgainButtonButtonListener(Action listener) => ButtonListeners.Add(AgainButton, listener);

    public void RemoveAgainButtonButtonListener(Action listener) => ButtonListeners.Remove(AgainButton, listener);

    public void AddSoundConfigButtonButtonListener(Action listener) => ButtonListeners.Add(SoundConfigButton, listener);

    public void RemoveSoundConfigButtonButtonListener(Action listener) =>
        ButtonListeners.Remove(SoundConfigButton, listener);

    public void AddCameraConfigButtonButtonListener(Action listener) =>
        ButtonListeners.Add(CameraConfigButton, listener);

    public void RemoveCameraConfigButtonButtonListener(Action listener) =>
        ButtonListeners.Remove(CameraConfigButton, listener);

    public void AddGraphicConfigButtonButtonListener(Action listener) =>
        ButtonListeners.Add(GraphicConfigButton, listener);

    public void RemoveGraphicConfigButtonButtonListener(Action listener) =>
        ButtonListeners.Remove(GraphicConfigButton, listener);

    public void AddBattleConfigButtonButtonListener(Action listener) =>
        ButtonListeners.Add(BattleConfigButton, listener);

    public void RemoveBattleConfigButtonButtonListener(Action listener) =>
        ButtonListeners.Remove(BattleConfigButton, listener);

    public void AddDebugButtonButtonListener(Action listener) => ButtonListeners.Add(DebugButton, listener);

    public void RemoveDebugButtonButtonListener(Action listener) => ButtonListeners.Remove(DebugButton, listener);

    public void AddCloseButtonButtonListener(Action listener) => ButtonListeners.Add(CloseButton, listener);

    public void RemoveCloseButtonButtonListener(Action listener) => ButtonListeners.Remove(CloseButton, listener);
}
