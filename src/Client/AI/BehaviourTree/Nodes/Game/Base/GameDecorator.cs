using Corvel.BehaviourTree;

/// <summary>
/// A decorator of the game. It answers its own flag, ON_READY unless the record's flag is taken; the base
/// class's flag is never read.
/// </summary>
public abstract class GameDecorator<TParameter> : DecoratorNode
    where TParameter : BasicDecoratorParmaeter, new()
{
    protected TParameter m_param = new();
    protected DecoratorFlag m_flag = DecoratorFlag.ON_READY;

    /// <summary>Whether <see cref="SetParam"/> copies the record's flag.</summary>
    protected virtual bool TakesRecordFlag => true;

    public override DecoratorFlag Flag => m_flag;

    public override void SetParam(object param)
    {
        m_param = (TParameter)param;
        if (TakesRecordFlag)
            m_flag = m_param.flag;
    }

    // None until a controller has made its state: a controller with an action machine of its own hands on the state it
    // was given, which is none at the first scene.
    protected static BasicControllerState Battle => Kernel.I.GetControllerState<BasicControllerState>();
}
