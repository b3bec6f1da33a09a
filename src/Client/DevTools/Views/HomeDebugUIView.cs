/*
 * Shows and hides the developer menu and lets its owner attach handlers to the buttons, without
 * deciding what any of them opens. Listeners are added and removed in pairs, so the owner should
 * remove on leaving what it added on entering, or a later entry would make one click run the
 * handler twice. The model and locator inputs are reached directly through their public fields.
 */
using Engine;
using Engine.UI;

/// <summary>The home's developer menu: its four tools, back to the home, and the home background open now.</summary>
public class HomeDebugUIView : UIView
{
    public Button QuestButton;
    public Button PlayerStatusButton;
    public Button MultiButton;
    public Button SoundButton;
    public Button BackButton;
    public InputField HomeModelField;
    public InputField CaravanModelField;
    public InputField HomeLocatorField;
    public Button ChangeModelButton;
    public Button EffectButton;

    public void Show()
    {
        // An engine object tests false once destroyed, so a late call after the page is gone does
        // nothing instead of failing on its scene object.
        if (this)
            sceneObject.SetActive(true);
    }

    public void Hide()
    {
        if (this)
            sceneObject.SetActive(false);
    }

    /// <summary>
    /// Keep the delegate passed here: removal matches an equal delegate, so a newly written lambda
    /// would not detach it.
    /// </summary>
    public void AddQuestButtonListener(Action listener) => QuestButton.onClick.AddListener(listener);

    public void RemoveQuestButtonListener(Action listener) => QuestButton.onClick.RemoveListener(listener);

    public void AddPlayerStatusButtonListener(Action listener) => PlayerStatusButton.onClick.AddListener(listener);

    public void RemovePlayerStatusButtonListener(Action listener) =>
        PlayerStatusButton.onClick.RemoveListener(listener);

    public void AddMultiButtonListener(Action listener) => MultiButton.onClick.AddListener(listener);

    public void RemoveMultiButtonListener(Action listener) => MultiButton.onClick.RemoveListener(listener);

    public void AddSoundButtonListener(Action listener) => SoundButton.onClick.AddListener(listener);

    public void RemoveSoundButtonListener(Action listener) => SoundButton.onClick.RemoveListener(listener);

    public void AddBackButtonListener(Action listener) => BackButton.onClick.AddListener(listener);

    public void RemoveBackButtonListener(Action listener) => BackButton.onClick.RemoveListener(listener);

    // The effect viewer's entry is not settled: the button takes no listener.
    public void AddEffectButtonListener(Action listener) { }

    public void RemoveEffectButtonListener(Action listener) { }

    /// <summary>
    /// Hides the whole button rather than greying it out; its listeners stay registered for when it
    /// is shown again.
    /// </summary>
    public void SetSoundButtonActive(bool active) => SoundButton.sceneObject.SetActive(active);
}
