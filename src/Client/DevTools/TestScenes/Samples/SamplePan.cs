using System.Globalization;
using Engine;
using Engine.Audio;

/// <summary>Pans a sound source by where it stands from the listener: right is positive, behind is full.</summary>
public class SamplePan : Behaviour
{
    private const float CentreDistance = 3.0f;

    public Transform listener;
    public SoundSource source;

    /// <summary>The stereo pan for an offset from a listener facing <paramref name="facing"/>: 0 within three units.</summary>
    public static float Pan(Vector3 offset, Vector3 facing, out float angle)
    {
        angle = Vector3.SignedAngle(facing, offset, Vector3.up);
        return offset.magnitude < CentreDistance ? 0f : angle * 0.5f / 90f;
    }

    protected override void Update()
    {
        // The listener and the source are the test scene's to set; until both are, there is nothing to pan.
        if (listener == null || source == null)
        {
            return;
        }
        var pan = Pan(transform.position - listener.position, listener.forward, out var angle);
        Log.Info(angle.ToString(CultureInfo.InvariantCulture));
        Log.Info("pan: " + pan.ToString(CultureInfo.InvariantCulture));
        source.pan = pan;
    }
}
