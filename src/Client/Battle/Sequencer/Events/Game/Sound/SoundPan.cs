using Engine;

/// <summary>The stereo pan of a sequence's owner by its place on screen; 0 outside a battle.</summary>
public static class SoundPan
{
    public static float Of(SceneObject owner) =>
        Kernel.I?.GetControllerState<BasicControllerState>()?.CalcPan(owner) ?? 0f;
}
