using Engine;

/// <summary>
/// The touch edges of frames that ran no battle step. The engine keeps a pointer button's press and release until a
/// frame with a step, but ages a touch every frame: a finger that went down or was lifted in a frame of no step
/// would be gone, or no longer begun, by the next step, and the tap or flick it made would be lost.
/// </summary>
public partial class TouchMachine
{
    private readonly List<int> begunUnseen = [];
    private readonly List<Touch> liftedUnseen = [];
    private bool releasedUnseen;

    /// <summary>Whether the primary pointer was released in a frame since the last step, this one included.</summary>
    public bool ReleasedSinceStep => releasedUnseen || Input.primaryPointerUp;

    /// <summary>Notes this frame's touch edges; the battle calls it every frame before its steps.</summary>
    public void ObserveFrame()
    {
        releasedUnseen |= Input.primaryPointerUp;
        foreach (var touch in Input.touches)
        {
            if (touch.phase == TouchPhase.Began && !begunUnseen.Contains(touch.fingerId))
                begunUnseen.Add(touch.fingerId);
            else if (
                touch.phase is TouchPhase.Ended or TouchPhase.Canceled
                && !liftedUnseen.Exists(lifted => lifted.fingerId == touch.fingerId)
            )
                liftedUnseen.Add(touch);
        }
    }

    /// <summary>Drops the noted edges once a step has seen them (or the frame's steps ran without the machine).</summary>
    public void ForgetEdges()
    {
        begunUnseen.Clear();
        liftedUnseen.Clear();
        releasedUnseen = false;
    }

    // A finger lifted since the last step is still listed, ended, where the engine has dropped it; one that went
    // down since then reads as begun, so that the idle state takes it even if it has been lifted again.
    private void AddUnseenEdges()
    {
        foreach (var lifted in liftedUnseen)
        {
            if (Input.touchCount > TouchCapacity || TouchCount >= TouchCapacity || Listed(lifted.fingerId))
                continue;
            Touches[TouchCount++] = lifted;
        }
        for (var i = 0; i < TouchCount; i++)
            if (begunUnseen.Contains(Touches[i].fingerId))
                Touches[i].phase = TouchPhase.Began;
    }

    private bool Listed(int fingerId)
    {
        for (var i = 0; i < TouchCount; i++)
            if (Touches[i].fingerId == fingerId)
                return true;
        return false;
    }
}
