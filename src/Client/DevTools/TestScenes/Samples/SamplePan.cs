using System.Globalization;
using Engine;
using Engine.Audio;

/// <summary>Pans a sound source by where it stands from the listener: right is positive, behind is full.</summary>
public class SamplePan : Behaviour
{
    private const float CentreDistance = 3.0f;

    public Transform listener;
    public SoundSource source;

    /// <summary>Where an offset lies from a listener facing <paramref name="facing"/>, in degrees: right is positive.</summary>
    public static float Angle(Vector3 offset, Vector3 facing) => Vector3.SignedAngle(facing, offset, Vector3.up);

    /// <summary>The stereo pan for an offset at <paramref name="angle"/>: 0 within three units.</summary>
    public static float Pan(Vector3 offset, float angle) => offset.magnitude < CentreDistance ? 0f : angle * 0.5f / 90f;

    protected override void Update()
    {
        // The listener and the source are the test scene's to set; until both are, there is nothing to pan.
        if (listener == null || source == null)
        {
            return;
        }
        var offset = transform.position - listener.position;
        var angle = Angle(offset, listener.forward);
        Log.Info(angle.ToString(CultureInfo.InvariantCulture));
        var pan = Pan(offset, angle);
        Log.Info("pan: " + pan.ToString(CultureInfo.InvariantCulture));
        source.pan = pan;
    }
}
