// Declared here with only what the effects need.
public partial class LocomotorComponent
{
    private bool mIsDown;

    /// <summary>The share of speed that slowing ailments take away, summed.</summary>
    public float DebuffSpeedRate { get; set; }

    /// <summary>The character lies down.</summary>
    public bool IsDown() => mIsDown;

    public void SetDown(bool down) => mIsDown = down;
}
