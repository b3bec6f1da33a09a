/*
 * Adds no settings to the basic record; it gives the action its own parameter and container types.
 */
using Corvel.BehaviourTree;

public class AllyMoveToActionParameter : BasicActionParmaeter { }

public sealed class AllyMoveToActionParameterContainer : BehaviourParameterContainer<AllyMoveToActionParameter> { }
