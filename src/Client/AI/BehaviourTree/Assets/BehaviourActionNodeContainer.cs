/*
 * Stores an action through its parameter record, whose class names the action on loading.
 */
namespace Corvel.BehaviourTree;

public class BehaviourActionNodeContainer : BehaviourBasicSerializeNode
{
    public BehaviourParameterContainer ActionParameter;
    public List<BehaviourParameterContainer> DecoratorParameterList = new();
}
