using Engine;

/// <summary>How many instances of each effect of a collection to keep; authored data that the pool does not read.</summary>
public class EffectPoolConfig : Asset
{
    public class Entry
    {
        public string Name;
        public int Count = 1;
    }

    public EffectCollection Collection;
    public Entry[] Config = [];
}
