namespace Client.Tests.Battle.Buffers;

/// <summary>Records what the buffer component asked of an effect.</summary>
public abstract class RecordingEffect : BufferEffect, IEffectInitHandler, IEffectEnterHandler, IEffectExitHandler
{
    public int Inits;
    public int Enters;
    public int Exits;

    public void Init(BufferComponent component) => Inits++;

    public void Enter(BufferComponent component) => Enters++;

    public void Exit(BufferComponent component) => Exits++;
}

/// <summary>An ailment: refuses a second one of its kind.</summary>
public sealed class TestAilmentEffect : RecordingEffect, IEffectMigrateHandler
{
    public override ECategory Category => ECategory.Poison;

    public override bool IsBadStatus => true;

    public bool Accept(BufferEffect previous) => previous.Category != Category;

    public void Migrate(BufferComponent component, BufferEffect previous, BufferBag bag) { }
}

/// <summary>A buff that stacks side by side with its own kind, and ticks.</summary>
public sealed class TestBuffEffect : RecordingEffect, IEffectMigrateHandler, IEffectPeriodicalHandler
{
    public int Ticks;

    public override ECategory Category => ECategory.AttackUp;

    public bool Accept(BufferEffect previous) => previous is TestBuffEffect;

    public void Migrate(BufferComponent component, BufferEffect previous, BufferBag bag) { }

    public void Execute() => Ticks++;
}
