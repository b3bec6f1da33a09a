using Engine;

namespace Scenarios.Combat;

/// <summary>
/// The stand-in for a behaviour tree that the melee enemy does not have yet: it walks at the hero and, once in
/// reach, swings at a steady beat, as long as it is alive and free to act.
/// </summary>
public sealed class Brawler : Behaviour
{
    private const float Reach = 1.6f;
    private const int Beat = 50;

    public Enemy Self;
    public Player Target;
    public BasicControllerState State;
    public int Swings;
    private int frames;

    protected override void Update()
    {
        if (!Self || !Self.sceneObject.activeInHierarchy || Self.Combat.IsDeadReserve || Self.Combat.IsStiff())
        {
            return;
        }
        var to = Target.transform.position - Self.transform.position;
        to.y = 0f;
        if (to.magnitude > Reach)
        {
            Self.Locomotor.SetStartSpeed();
            Self.Locomotor.Move(to.normalized * Self.Locomotor.Speed, false);
            return;
        }
        Self.Locomotor.Stop();
        if (Self.Animation.IsRun())
        {
            Self.Animation.Play("idle", 10, 0);
        }
        Self.Locomotor.LookAt(Target.transform.position);
        frames++;
        if (frames % Beat == 0)
        {
            Self.Animation.Play("attack1", 0, 0);
            Arena.Swing(Self, State, 1f);
            Swings++;
        }
    }
}
