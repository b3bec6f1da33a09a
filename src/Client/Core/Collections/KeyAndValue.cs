/// <summary>A key and its value, stored as a pair so that a dictionary can be kept as a list.</summary>
[Serializable]
public class KeyAndValue<TKey, TValue>
{
    public TKey Key;
    public TValue Value;
}
