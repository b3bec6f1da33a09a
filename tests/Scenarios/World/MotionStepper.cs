using Corvel.MotionEngine;
using Engine;

namespace Scenarios.World;

/// <summary>Steps a shown model's motions and face with the frame, as a battle character's own steps would.</summary>
public sealed class MotionStepper : Behaviour
{
    public MotionComponent motion;
    public FacialComponent face;

    /// <summary>Held models keep the pose they were put in.</summary>
    public bool held;

    protected override void Update()
    {
        if (held)
            return;
        motion?.Execute(Time.deltaTime);
        face?.Execute(Time.deltaTime);
    }
}
