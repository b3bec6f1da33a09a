using Engine;
using Engine.UI;

/// <summary>A small HP gauge that follows a character and goes 3 s after the last hit that restarted it.</summary>
public class EnemyProgressGauge : ProgressGauge
{
    public const float ActiveSeconds = 3f;

    public float mActiveTimer;

    public BasicCharacter Target { get; set; }

    public bool IsShown => transform.localScale.x > 0f;

    public void ResetActiveTimer() => mActiveTimer = 0f;

    public bool CheckDeactivate() =>
        mActiveTimer >= ActiveSeconds
        || !Target
        || (Target.Combat && Target.Combat.IsDeadReserve)
        || !Target.sceneObject.activeInHierarchy;

    public void Follow(RectTransform canvasRect)
    {
        if (!Target)
            return;
        // Game time: a stopped battle keeps the gauge of the last hit where it is.
        mActiveTimer += Kernel.I ? Kernel.I.Time.GameDeltaTime : Time.deltaTime;
        if (CheckDeactivate())
        {
            Target = null;
            transform.localScale = Vector3.zero;
            return;
        }
        HudFollow.Place(transform, Target, canvasRect);
    }

    public void Show(BasicCharacter target, RectTransform canvasRect, bool immediate)
    {
        var combat = target.Combat;
        var ratio = combat && combat.MaxHealth > 0 ? (float)combat.Health / combat.MaxHealth : 0f;
        if (immediate)
        {
            HudFollow.Place(transform, target, canvasRect);
            transform.localScale = Vector3.one;
            Target = target;
            SetValueImmediate(ratio);
        }
        else
            SetValue(ratio);
        ResetActiveTimer();
    }
}
