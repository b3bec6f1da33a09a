/// <summary>The stacking rule: whether the effect may join a category already holding <c>previous</c>.</summary>
public interface IEffectMigrateHandler
{
    bool Accept(BufferEffect previous);

    /// <summary>Takes over a bag whose running effect it replaces, keeping the bag's time.</summary>
    void Migrate(BufferComponent component, BufferEffect previous, BufferBag bag);
}
