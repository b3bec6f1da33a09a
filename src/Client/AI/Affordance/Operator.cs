namespace Affordance;

/// <summary>One step of a trait, run across frames.</summary>
public class Operator
{
    public virtual void Enter() { }

    /// <summary>One frame of the step; a and b are the two actors of the interaction, or none.</summary>
    public virtual TraitState Execute(float deltaTime, IActor a, IActor b) => TraitState.SUCCESS;

    public virtual void Exit() { }
}
