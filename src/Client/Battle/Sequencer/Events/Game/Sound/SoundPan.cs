using Engine;

/// <summary>The stereo pan of a sequence's owner by its place on screen; 0 outside a battle.</summary>
public static class SoundPan
{
    public static float Of(SceneObject owner) =>
        Kernel.I?.GetControllerState<BasicControllerState>()?.CalcPan(owner) ?? 0f;

    /// <summary>Hands the owner's pan to <paramref name="then"/> at once; 0 outside a battle.</summary>
    public static void With(SceneObject owner, Action<float> then)
    {
        var state = Kernel.I?.GetControllerState<BasicControllerState>();
        if (state != null)
            state.CalcPan(owner, then);
        else
            then(0f);
    }
}
