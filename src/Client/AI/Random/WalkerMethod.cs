/// <summary>
/// A weighted random chooser (alias method): the weights become a table once, after which a draw
/// costs two uniform integer draws and one lookup, whatever the number of choices.
/// </summary>
public class WalkerMethod<T>
{
    private const int Steps = 10000;
    private const float StepSize = 0.0001f;

    private readonly List<T> keys;
    private readonly float sumw;
    private readonly List<int> alias = new();
    private readonly List<float> prob = new();
    private readonly Stack<int> s = new();
    private readonly Stack<int> l = new();
    private readonly int length;
    private readonly IWalkerRandomGenerator generator;

    /// <summary>Builds the table; the weights must be positive in sum, none negative, one per choice.</summary>
    public WalkerMethod(List<T> keys, List<float> weights, IWalkerRandomGenerator gen)
    {
        if (weights == null || weights.Count == 0)
            throw new ArgumentException("a weighted choice needs at least one weight", nameof(weights));
        if (keys == null || keys.Count < weights.Count)
            throw new ArgumentException("a weighted choice needs a choice for every weight", nameof(keys));
        this.keys = keys;
        foreach (var w in weights)
        {
            if (w < 0f || float.IsNaN(w))
                throw new ArgumentException("weights cannot be negative", nameof(weights));
            sumw += w;
        }
        if (!(sumw > 0f))
            throw new ArgumentException("the weights must have a positive sum", nameof(weights));
        length = weights.Count;
        generator = gen ?? new WalkerRandomGenerator();
        for (var i = 0; i < length; i++)
        {
            alias.Add(-1);
            prob.Add(weights[i] * length / sumw);
        }
        for (var i = 0; i < prob.Count; i++)
        {
            if (prob[i] > 1f)
                l.Push(i);
            else
                s.Push(i);
        }
        while (s.Count > 0 && l.Count > 0)
        {
            var j = s.Pop();
            var k = l.Peek();
            alias[j] = k;
            prob[k] = prob[k] - (1f - prob[j]);
            if (prob[k] < 1f)
            {
                s.Push(k);
                l.Pop();
            }
        }
    }

    /// <summary>One weighted draw.</summary>
    public T Next()
    {
        var a = generator.Range(0, Steps);
        var b = generator.Range(0, Steps);
        var column = (int)MathF.Floor(b * StepSize * length);
        if (a * StepSize <= prob[column])
            return keys[column];
        // Rounding can leave a column just short of 1 without an alias; it then keeps its own choice.
        return alias[column] < 0 ? keys[column] : keys[alias[column]];
    }
}
