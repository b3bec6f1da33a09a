/*
 * Declares a parameter record that adds no fields, and its container.
 */
using Corvel.BehaviourTree;

public class NPCSkillActionParameter : BasicActionParmaeter { }

public sealed class NPCSkillActionParameterContainer : BehaviourParameterContainer<NPCSkillActionParameter> { }
