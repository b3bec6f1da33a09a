/*
 * Gives stored nodes a kind, from which loading picks the composite class.
 */
using Engine;

namespace Corvel.BehaviourTree;

public class BehaviourBasicSerializeNode : Asset
{
    public BehaviourDataFormat.ENodeType BehaviourNodeType;
}
