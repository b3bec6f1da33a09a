/// <summary>
/// An ailment that knocks its character down: running sequences stop, the behaviour starts over, and the character
/// lies in its down motion, unmoved by hits, until the ailment ends.
/// </summary>
public abstract class KnockDownEffect : AilmentEffect
{
    private const string DownBegin = "knockdown_begin";
    private const string DownLoop = "knockdown_loop";
    private const string DownEnd = "knockdown_end";

    /// <summary>Stops what the character was doing: its sequences end and its behaviour starts over.</summary>
    protected static void StopActions(BasicCharacter character)
    {
        // A holder built without sequences, a behaviour tree or a blackboard has none of them to stop or restart.
        character?.SequencerAction?.PlayingSequenceForceStop();
        var behaviour = character?.BehaviourComponent;
        if (behaviour?.BehaviourTree != null && character.BlackboardComponent != null)
        {
            behaviour.Reset(character.BlackboardComponent.BlackBoard);
        }
    }

    /// <summary>Lays the character down, unless it already lies there, where hits no longer move it.</summary>
    protected static void LieDown(AnimationComponent anim, CombatComponent combat)
    {
        // A holder without motions cannot be shown lying down; the armour holds all the same.
        if (anim != null && !anim.IsPlaying(DownLoop))
        {
            anim.Play(DownBegin, 0, 0);
            anim.ReserveNextAnimeName(DownLoop);
        }
        combat.IsSuperArmour = true;
    }

    /// <summary>Gets up unless another knock-down ailment still holds the character.</summary>
    protected static void GetUpUnless<TOther>(BufferComponent component, AnimationComponent anim)
        where TOther : BufferEffect
    {
        if (component.GetEffect<TOther>() == null)
        {
            // As in lying down: a holder without motions has no get-up to play.
            anim?.Play(DownEnd, 0, 0);
        }
    }
}
