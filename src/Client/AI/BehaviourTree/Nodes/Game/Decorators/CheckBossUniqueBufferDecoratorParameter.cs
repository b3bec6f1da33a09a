/*
 * Names the boss effect that CheckBossUniqueBufferDecorator looks for on the owner's buffer
 * component.
 */
using Corvel.BehaviourTree;

public class CheckBossUniqueBufferDecoratorParameter : BasicDecoratorParmaeter
{
    public BufferEffect.EBossUnique type;
}

public sealed class CheckBossUniqueBufferDecoratorParameterContainer
    : BehaviourParameterContainer<CheckBossUniqueBufferDecoratorParameter> { }
