/// <summary>Runs on every attach before entry; the effect looks up the receiver's components here.</summary>
public interface IEffectInitHandler
{
    void Init(BufferComponent component);
}
