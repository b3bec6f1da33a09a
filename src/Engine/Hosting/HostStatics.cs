namespace Engine;

/// <summary>
/// The engine's mutable statics belong to the host that runs them: each holder's reset is listed here, and a new
/// host (and a disposed one) runs them all, in this order, so that no state of one game reaches the next. A static
/// that rightly outlives a host says why with <see cref="KeptAcrossHostsAttribute"/>; a test fails on any other
/// static whose holder is missing from this list, and on a listed reset that leaves a field as it found it.
/// </summary>
internal static class HostStatics
{
    internal static readonly (Type holder, Action reset)[] Resets =
    [
        // The scenes' objects first: their teardown still sees the rest as it was.
        (typeof(Scenes), Scenes.Reset),
        (typeof(Lifecycle), Lifecycle.Reset),
        (typeof(Routines), Routines.Reset),
        (typeof(DestroyQueue), DestroyQueue.Reset),
        (typeof(MainThread), MainThread.Reset),
        (typeof(FrameLoop), FrameLoop.Reset),
        (typeof(Input), Input.Reset),
        (typeof(UI.InputEdges), UI.InputEdges.Reset),
        (typeof(Settings), Settings.Reset),
        (typeof(Application), Application.Reset),
        (typeof(Time), Time.Reset),
        (typeof(Camera), Camera.ResetForHost),
        (typeof(WorldLighting), WorldLighting.Reset),
        (typeof(WorldDrawing), WorldDrawing.Reset),
        (typeof(PhysicsWorld), PhysicsWorld.ResetSettings),
        (typeof(CollisionWorld), CollisionWorld.Reset),
        (typeof(Audio.MixEngine), Audio.MixEngine.Reset),
        (typeof(Video.FullScreenMovie), Video.FullScreenMovie.Reset),
        (typeof(StateAnimator), StateAnimator.Reset),
        (typeof(Tweens), Tweens.Reset),
        (typeof(UI.UISystem), UI.UISystem.Reset),
        (typeof(UI.UIInput), UI.UIInput.Forget),
        (typeof(UI.UIRenderer), UI.UIRenderer.Reset),
        (typeof(UI.UIScreen), UI.UIScreen.Follow),
        (typeof(Immediate.Gui), Immediate.Gui.Reset),
        (typeof(Immediate.Gui.PointerState), Immediate.Gui.PointerState.Reset),
        (typeof(Immediate.GuiSystem), Immediate.GuiSystem.Reset),
        (typeof(Log), Log.Reset),
        (typeof(DeviceInfo), DeviceInfo.Reset),
        (typeof(DisplayInfo), DisplayInfo.Reset),
    ];

    internal static void ResetAll()
    {
        foreach (var (_, reset) in Resets)
            reset();
    }
}
