/*
 * Declares the skill action's parameter record, which adds no fields.
 */
using Corvel.BehaviourTree;

public class SkillActionParameter : BasicActionParmaeter { }

public sealed class SkillActionParameterContainer : BehaviourParameterContainer<SkillActionParameter> { }
