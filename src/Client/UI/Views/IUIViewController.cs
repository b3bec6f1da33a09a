using System;

/// <summary>Drives a model-based view without knowing its model type.</summary>
public interface IUIViewController
{
    void Initialize();

    void ContaintsIn();

    void ContaintsOut(Action onFinished);

    void SetContaintsTouchEnable(bool isEnabled);
}
