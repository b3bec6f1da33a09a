using Engine;

/// <summary>
/// A character's eye and mouth expressions. Declared with only what the menu viewer calls; the expressions are
/// stored and blinking is switched, and drawing them is the facial control's own work.
/// </summary>
public partial class FacialComponent : Behaviour
{
    public EEyeType eyeType = EEyeType.DEFAULT;
    public EMouthType mouthType = EMouthType.DEFAULT;
    public bool enableBlinking = true;

    public EEyeType EyeType
    {
        get => eyeType;
        set => eyeType = value;
    }

    public EMouthType MouthType
    {
        get => mouthType;
        set => mouthType = value;
    }

    public bool EnableBlinking
    {
        get => enableBlinking;
        set => enableBlinking = value;
    }

    public void Refresh() { }

    public void Reset()
    {
        eyeType = EEyeType.DEFAULT;
        mouthType = EMouthType.DEFAULT;
    }

    public void Execute(float deltaTime) { }
}
