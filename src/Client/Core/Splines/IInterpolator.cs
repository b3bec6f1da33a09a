/// <summary>Maps a progress 0..1 to an eased progress.</summary>
public interface IInterpolator
{
    float Calc(float t);
}
