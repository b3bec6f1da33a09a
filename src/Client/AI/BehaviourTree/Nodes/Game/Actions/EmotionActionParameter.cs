/*
 * Record of a trigger name and an added height, null and 0 unless set.
 */
using Corvel.BehaviourTree;

public class EmotionActionParameter : BasicActionParmaeter
{
    public string triggerName;
    public float addYPos;
}

public sealed class EmotionActionParameterContainer : BehaviourParameterContainer<EmotionActionParameter> { }
