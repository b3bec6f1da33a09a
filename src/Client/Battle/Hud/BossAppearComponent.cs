using Engine;

/// <summary>
/// A boss's appearance and death staging. Declared with what the enemy needs: the registered staging assets, the
/// death cut-in kind, and whether an appearance runs.
/// </summary>
public class BossAppearComponent : Behaviour
{
    public BossAppearParams AppearParams { get; private set; }

    public BossDeadParams DeadParams { get; private set; }

    /// <summary>The appearance staging runs.</summary>
    public bool ExecAppear { get; protected set; }

    public Nemor.DeadCutinType DeadCutinType { get; set; }

    public void RegisterAppear(BossAppearParams param) => AppearParams = param;

    public void RegisterDead(BossDeadParams param) => DeadParams = param;

    public virtual void Execute(float deltaTime) { }

    public virtual void BeginDead() { }
}
