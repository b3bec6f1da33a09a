/// <summary>A recorded trigger: the gimmick's side, the entering side and a world made for it.</summary>
public sealed class GimmickParam
{
    public readonly Affordance.Actor Actor1;
    public readonly Affordance.Actor Actor2;
    public readonly Affordance.World World;

    public GimmickParam(Affordance.Actor actor1, Affordance.Actor actor2, Affordance.World world)
    {
        Actor1 = actor1;
        Actor2 = actor2;
        World = world;
    }
}
