using System;
using Corvel.Tessaly.Animation;
using Corvel.Tessaly.Animation.UI;

/// <summary>
/// The staging of a character reset that the enhancement and limit-break screens share: the reset animation of its
/// kind, then the information popup with its sound until the popup's "finished" key; touch stays off throughout and
/// comes back before <c>onFinished</c>. A missing animation or popup is passed over.
/// </summary>
public sealed class CharacterResetMovie(Action<bool> setTouch, Action<string> playSe)
{
    private const string SePopup = "desplay_information";
    private const string PopupFinished = "finished";

    public void Start(
        ResetCharacterAnimation animation,
        ResetCharacterAnimation.Type type,
        AnimationKeyEvent popup,
        Action onFinished
    )
    {
        setTouch(false);
        if (animation == null)
        {
            StartPopup(popup, onFinished);
            return;
        }
        animation.Initilialize();
        animation.StartAnimation(type, () => StartPopup(popup, onFinished));
    }

    private void StartPopup(AnimationKeyEvent popup, Action onFinished)
    {
        setTouch(false);
        if (popup == null)
        {
            OnPopupFinished(popup, onFinished);
            return;
        }
        popup.sceneObject.SetActive(true);
        popup.AddOneShotEventHandler(PopupFinished, () => OnPopupFinished(popup, onFinished));
        playSe(SePopup);
    }

    private void OnPopupFinished(AnimationKeyEvent popup, Action onFinished)
    {
        if (popup != null)
            popup.sceneObject.SetActive(false);
        setTouch(true);
        onFinished();
    }
}
