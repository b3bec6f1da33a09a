/// <summary>A uniform integer source: min ≤ value &lt; max.</summary>
public interface IWalkerRandomGenerator
{
    int Range(int min, int max);
}
