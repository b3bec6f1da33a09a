/*
 * Extends the skill record, so the base action's cast accepts it too.
 */
using Corvel.BehaviourTree;

public class SkillCancelActionParameter : SkillActionParameter { }

public sealed class SkillCancelActionParameterContainer : BehaviourParameterContainer<SkillCancelActionParameter> { }
