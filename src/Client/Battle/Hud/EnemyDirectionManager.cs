using Engine;

/// <summary>The arrows that point at enemies out of view.</summary>
public class EnemyDirectionManager : Behaviour
{
    public BasicControllerState State;
    public EnemyDirection Template;

    public void Init(BasicControllerState state, EnemyDirection template)
    {
        State = state;
        Template = template;
    }
}
