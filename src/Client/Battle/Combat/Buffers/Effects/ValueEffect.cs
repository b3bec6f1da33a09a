using System.Runtime.CompilerServices;
using Engine;

/// <summary>
/// The shape most effects share: a fixed category and one number that the folds read by class. Effects of one class
/// stack as bags side by side, each with its own time; nothing happens when one begins or ends.
/// </summary>
public abstract class ValueEffect
    : BufferEffect,
        IEffectInitHandler,
        IEffectEnterHandler,
        IEffectExitHandler,
        IEffectMigrateHandler
{
    private const string MigrateLog = "MIGRATE";

    /// <summary>Whether taking over a running bag writes the diagnostic line.</summary>
    protected virtual bool LogsMigrate => true;

    public virtual void Enter(BufferComponent component) => RecordIdentity();

    public virtual void Exit(BufferComponent component) { }

    public virtual bool Accept(BufferEffect previous) => previous != null && previous.GetType() == GetType();

    /// <summary>Restarts the bag's time; reached only when an occupied bag is attached again.</summary>
    public virtual void Migrate(BufferComponent component, BufferEffect previous, BufferBag bag)
    {
        if (LogsMigrate)
        {
            // A debugging line; the engine's log has no level below info.
            Log.Info(MigrateLog);
        }
        bag.ClearAccumulatedTimer();
    }

    public virtual void Init(BufferComponent component) { }

    /// <summary>A unique effect keeps its object identity, by which the HUD tells its bags apart.</summary>
    protected void RecordIdentity()
    {
        if (IsUnique)
        {
            HashCode = RuntimeHelpers.GetHashCode(this);
        }
    }
}
