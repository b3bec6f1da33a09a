using System.Collections;
using Engine;

public partial class HomeModelComponent
{
    /// <summary>Starts the caravan and the opening camera move; the callback runs two frames later.</summary>
    public void PlayOpening(System.Action onFinish) => StartRoutine(Opening(onFinish));

    private IEnumerator Opening(System.Action onFinish)
    {
        Play();
        if (CaravanMotion)
        {
            CaravanMotion.Execute(Time.fixedDeltaTime);
            CaravanMotion.UpdateSkin();
        }
        yield return null;
        yield return null;
        onFinish();
    }

    public void Play()
    {
        // The caravan rests where its drive ends; the drive starts it from where the drive begins.
        if (CaravanModel)
            CaravanModel.transform.localPosition = Vector3.zero;
        PlayElapsed = 0f;
        Playing = true;
        Execute(0f);
        if (CaravanMotion && CaravanParameter.CaravanAnimation is { } clip)
            CaravanMotion.Play(clip.name, 0f);
    }

    /// <summary>One frame of the stage: the caravan's drive, then the camera's opening or focus move.</summary>
    public void Execute(float deltaTime)
    {
        if (CaravanMotion && CaravanModel)
        {
            CaravanMotion.Execute(deltaTime);
            CaravanMotion.UpdateSkin();
            // The driver gives the root's move in the model's own frame, as the battle's actors read it; turned by
            // the model's rotation it is the change of position in the scene, which added unturned would send a
            // turned caravan off its road.
            if (CaravanMotion.ApplyRootMotion)
                CaravanModel.transform.position += CaravanModel.transform.rotation * CaravanMotion.deltaPosition;
        }
        if (Playing)
        {
            PlayElapsed += deltaTime;
            if (InitialCameraMoveDuration == 0f)
            {
                Playing = false;
                return;
            }
            var t = PlayElapsed / InitialCameraMoveDuration;
            if (InitialCameraBezier is not null)
                t = InitialCameraBezier.Calc(t);
            PlaceCamera(InitialCameraLocator, MainCameraLocator, t);
            Playing = t < 1f;
            return;
        }
        if (!FocusChanging)
            return;
        FocusElapsed += deltaTime;
        // A focus duration of zero moves the camera at once: the first frame's 0 / 0 would place it nowhere.
        var f = CameraFocusDuration > 0f ? FocusElapsed / CameraFocusDuration : 1f;
        if (CharacterCameraBezier is not null)
            f = CharacterCameraBezier.Calc(f);
        PlaceCamera(PreviousFocus, CurrentFocus, f);
        FocusChanging = f < 1f;
    }

    private void PlaceCamera(Transform from, Transform to, float t)
    {
        // A stage without a camera, or a locator set that leaves a view out, has nothing to move or nowhere to go.
        if (!Camera || !from || !to)
            return;
        t = Mathf.Clamp01(t);
        var camera = Camera.transform;
        camera.position = Vector3.Lerp(from.position, to.position, t);
        camera.localScale = Vector3.Lerp(from.localScale, to.localScale, t);
        camera.rotation = Quaternion.Lerp(from.rotation, to.rotation, t);
    }

    public void FocusCharacter(Transform characterLocator)
    {
        var target = CameraLocatorOf(characterLocator);
        if (target && target != CurrentFocus)
            MoveFocus(target);
    }

    public void ResetFocus()
    {
        // Without a main view in the locator set there is nothing to return to.
        if (MainCameraLocator && CurrentFocus != MainCameraLocator)
            MoveFocus(MainCameraLocator);
    }

    /// <summary>Turns the camera towards any locator; nothing calls it.</summary>
    public void Focus(Transform target)
    {
        if (target && target != CurrentFocus)
            MoveFocus(target);
    }

    // A move that starts during another starts from where the other was heading.
    private void MoveFocus(Transform target)
    {
        PreviousFocus = CurrentFocus;
        CurrentFocus = target;
        FocusElapsed = 0f;
        FocusChanging = true;
        Playing = false;
    }

    public bool IsEnableInput() => !Playing && !FocusChanging;

    private Transform CameraLocatorOf(Transform characterLocator)
    {
        // Nothing tapped is no character: it must not match a spot the locator set leaves empty as well.
        if (!characterLocator)
            return null;
        if (characterLocator == CharacterLocator1_0)
            return CharacterCameraLocator1_0;
        if (characterLocator == CharacterLocator2_0)
            return CharacterCameraLocator2_0;
        if (characterLocator == CharacterLocator2_1)
            return CharacterCameraLocator2_1;
        if (characterLocator == CharacterLocator3_0)
            return CharacterCameraLocator3_0;
        if (characterLocator == CharacterLocator3_1)
            return CharacterCameraLocator3_1;
        return characterLocator == CharacterLocator3_2 ? CharacterCameraLocator3_2 : null;
    }
}
