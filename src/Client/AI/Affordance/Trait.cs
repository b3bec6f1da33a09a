namespace Affordance;

/// <summary>
/// A named thing an object offers: operators run in order across frames, preconditions that say
/// whether it applies, and effects before and after it runs.
/// </summary>
public class Trait
{
    public string Name;
    public string Type;
    public bool ExecuteNonActive;

    /// <summary>The operator at which the next step resumes.</summary>
    public int index;
    public List<Precondition> Preconditions = new();
    public List<TraitEffect> Effects = new();
    public List<TraitEffect> ExpectedEffects = new();
    public List<Operator> Operators = new();
    public readonly Dictionary<Operator, TraitState> states = new(ReferenceEqualityComparer.Instance);

    /// <summary>The trait's outcome: INIT until it has finished once, then FINISHED.</summary>
    public TraitState State;

    /// <summary>The run state: RUNNING from the first step, FINISHED when every operator succeeded.</summary>
    public TraitState state;

    public Trait(string name) => Name = name;

    public Trait(string name, IEnumerable<Operator> operators, bool executeNonActive)
        : this(name)
    {
        foreach (var op in operators)
            AddOperator(op);
        ExecuteNonActive = executeNonActive;
    }

    public void AddOperator(Operator op)
    {
        Operators.Add(op);
        states[op] = TraitState.INIT;
    }

    public void RegisterPrecondition(Precondition p) => Preconditions.Add(p);

    public void AddEffect(TraitEffect e) => Effects.Add(e);

    public void AddExpectedEffect(TraitEffect e) => ExpectedEffects.Add(e);

    public bool isSatisfied(World world) => Preconditions.All(p => p.Satisfied(world));

    public float Utility() => 0f;

    /// <summary>Makes every operator enter anew; the resume position stays.</summary>
    public void Reset()
    {
        State = TraitState.INIT;
        state = TraitState.INIT;
        foreach (var op in Operators)
            states[op] = TraitState.INIT;
    }

    public void Finish()
    {
        State = TraitState.FINISHED;
        state = TraitState.FINISHED;
        foreach (var op in Operators)
            states[op] = TraitState.FINISHED;
    }

    /// <summary>One step: resumes at the operator it stopped at; a failure starts over at the first.</summary>
    public TraitState Execute(float deltaTime, IActor self, IActor other)
    {
        if (state == TraitState.FINISHED)
            return TraitState.FINISHED;
        if (state == TraitState.INIT)
            state = TraitState.RUNNING;
        for (var i = index; i < Operators.Count; i++)
        {
            var op = Operators[i];
            if (states[op] == TraitState.INIT)
                op.Enter();
            var r = op.Execute(deltaTime, self, other);
            states[op] = r;
            switch (r)
            {
                case TraitState.SUCCESS:
                    index = i;
                    states[op] = TraitState.FINISHED;
                    op.Exit();
                    continue;
                case TraitState.FINISHED:
                    continue;
                case TraitState.RUNNING:
                    index = i;
                    return TraitState.RUNNING;
                default:
                    index = 0;
                    op.Exit();
                    states[op] = TraitState.FINISHED;
                    return TraitState.FAILED;
            }
        }
        index = 0;
        State = TraitState.FINISHED;
        state = TraitState.FINISHED;
        return TraitState.SUCCESS;
    }

    public void ApplyEffect(World world)
    {
        foreach (var e in Effects)
            e.Apply(world);
    }

    public void ApplyExpectedEffect(World world)
    {
        foreach (var e in ExpectedEffects)
            e.Apply(world);
    }
}
