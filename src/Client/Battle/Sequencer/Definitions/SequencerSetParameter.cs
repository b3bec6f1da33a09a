using Engine;

/// <summary>Per-object sequencer settings held in scene data; it has no behaviour.</summary>
public class SequencerSetParameter : Behaviour
{
    public Vector3 CollisionOffset;
    public Vector3 Rotate;
    public float DamageFactor;
    public float DelayFrame;
}
