using Engine.UI;

// The four camera levels: whole numbers, a tick when the level changes, the twin kept opposite.
public partial class ModalConfigUIView
{
    public void OnChangeCameraSensitivityOnNormal(float value) =>
        viewModel.battleData.levelCameraSensitivityOnNormal = ChangeLevel(
            value,
            viewModel.battleData.levelCameraSensitivityOnNormal,
            sliderCameraSensitivityOnNormal,
            sliderCameraSensitivityOnNormalReverse
        );

    public void OnChangeCameraSensitivityOnNormalReverse(float value) =>
        SetFromTwin(sliderCameraSensitivityOnNormal, sliderCameraSensitivityOnNormalReverse, value);

    public void OnChangeCameraLookAt(float value) =>
        viewModel.battleData.levelCameraLookAt = ChangeLevel(
            value,
            viewModel.battleData.levelCameraLookAt,
            sliderCameraLookAt,
            sliderCameraLookAtReverse
        );

    public void OnChangeCameraLookAtReverse(float value) =>
        SetFromTwin(sliderCameraLookAt, sliderCameraLookAtReverse, value);

    public void OnChangeCameraRotateSpeed(float value) =>
        viewModel.battleData.levelCameraRotateSpeed = ChangeLevel(
            value,
            viewModel.battleData.levelCameraRotateSpeed,
            sliderCameraRotateSpeed,
            sliderCameraRotateSpeedReverse
        );

    public void OnChangeCameraRotateSpeedReverse(float value) =>
        SetFromTwin(sliderCameraRotateSpeed, sliderCameraRotateSpeedReverse, value);

    public void OnChangeCameraSensitivityOnTargetLock(float value) =>
        viewModel.battleData.levelCameraSensitivityOnTargetLock = ChangeLevel(
            value,
            viewModel.battleData.levelCameraSensitivityOnTargetLock,
            sliderCameraSensitivityOnTargetLock,
            sliderCameraSensitivityOnTargetLockReverse
        );

    public void OnChangeCameraSensitivityOnTargetLockReverse(float value) =>
        SetFromTwin(sliderCameraSensitivityOnTargetLock, sliderCameraSensitivityOnTargetLockReverse, value);

    private int ChangeLevel(float value, int stored, Slider main, Slider twin)
    {
        var level = (int)value;
        if (level != stored)
            PlaySliderSe();
        SetTwin(twin, main, value);
        return level;
    }
}
