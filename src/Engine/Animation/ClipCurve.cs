namespace Engine;

/// <summary>One animated value of a clip: where it goes and how it changes over the clip's time.</summary>
[Serializable]
public sealed class ClipCurve
{
    public ClipBinding binding;
    public Curve curve = new();

    public ClipCurve() { }

    public ClipCurve(ClipBinding binding, Curve curve)
    {
        this.binding = binding;
        this.curve = curve;
    }
}
