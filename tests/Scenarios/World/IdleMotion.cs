using Engine;

namespace Scenarios.World;

/// <summary>Breathing and a gentle arm and leg swing, from the game clock.</summary>
public sealed class IdleMotion : Behaviour
{
    public Transform[] bones = [];

    /// <summary>Shifts this figure's cycle so a crowd does not move in step.</summary>
    public float phase;

    protected override void Update()
    {
        if (bones.Length < 7)
            return;
        var t = Time.time * 2.4f + phase;
        var swing = MathF.Sin(t) * 14f;
        bones[1].localRotation = Quaternion.Euler(MathF.Sin(t * 0.5f) * 2f, 0f, 0f);
        bones[1].localScale = new Vector3(1f, 1f + MathF.Sin(t * 0.5f) * 0.02f, 1f);
        bones[2].localRotation = Quaternion.Euler(0f, MathF.Sin(t * 0.35f) * 12f, MathF.Sin(t * 0.5f) * 3f);
        bones[3].localRotation = Quaternion.Euler(swing, 0f, -8f);
        bones[4].localRotation = Quaternion.Euler(-swing, 0f, 8f);
        bones[5].localRotation = Quaternion.Euler(-swing * 0.5f, 0f, 0f);
        bones[6].localRotation = Quaternion.Euler(swing * 0.5f, 0f, 0f);
    }
}
