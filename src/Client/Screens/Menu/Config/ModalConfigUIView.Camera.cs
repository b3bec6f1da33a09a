/*
 * Carries camera slider movement into the view model's battle data. Each main slider's handler
 * gives ChangeLevel its value, its stored level by reference and both sliders of the pair. The
 * reverse handlers write no level themselves; they pass their value to SetFromTwin, main slider
 * first.
 */
using Engine.UI;

// The four camera levels: whole numbers, a tick when the level changes, the twin kept opposite.
public partial class ModalConfigUIView
{
    public void OnChangeCameraSensitivityOnNormal(float value) =>
        ChangeLevel(
            value,
            ref viewModel.battleData.levelCameraSensitivityOnNormal,
            sliderCameraSensitivityOnNormal,
            sliderCameraSensitivityOnNormalReverse
        );

    public void OnChangeCameraSensitivityOnNormalReverse(float value) =>
        SetFromTwin(sliderCameraSensitivityOnNormal, sliderCameraSensitivityOnNormalReverse, value);

    public void OnChangeCameraLookAt(float value) =>
        ChangeLevel(value, ref viewModel.battleData.levelCameraLookAt, sliderCameraLookAt, sliderCameraLookAtReverse);

    public void OnChangeCameraLookAtReverse(float value) =>
        SetFromTwin(sliderCameraLookAt, sliderCameraLookAtReverse, value);

    public void OnChangeCameraRotateSpeed(float value) =>
        ChangeLevel(
            value,
            ref viewModel.battleData.levelCameraRotateSpeed,
            sliderCameraRotateSpeed,
            sliderCameraRotateSpeedReverse
        );

    public void OnChangeCameraRotateSpeedReverse(float value) =>
        SetFromTwin(sliderCameraRotateSpeed, sliderCameraRotateSpeedReverse, value);

    public void OnChangeCameraSensitivityOnTargetLock(float value) =>
        ChangeLevel(
            value,
            ref viewModel.battleData.levelCameraSensitivityOnTargetLock,
            sliderCameraSensitivityOnTargetLock,
            sliderCameraSensitivityOnTargetLockReverse
        );

    public void OnChangeCameraSensitivityOnTargetLockReverse(float value) =>
        SetFromTwin(sliderCameraSensitivityOnTargetLock, sliderCameraSensitivityOnTargetLockReverse, value);

    /// <summary>
    /// Taking the level by ref lets one body serve all four settings, writing straight into the
    /// battle data field the caller names.
    /// </summary>
    private void ChangeLevel(float value, ref int stored, Slider main, Slider twin)
    {
        // The cast drops the fraction, so moving from 2.0 to 2.9 stays level 2 and makes no sound.
        var level = (int)value;
        if (level != stored)
            PlaySliderSe();
        // Stored only after the comparison above; stored earlier, the two would always match and
        // the sound would never play.
        stored = level;
        // The twin follows the raw value, not the truncated level, and is updated even when the
        // level is unchanged.
        SetTwin(twin, main, value);
    }
}
