using System.Collections.Generic;
using Engine;

/// <summary>
/// Lights the force gauge's step pictures up to the level the force ability widget reports, and dims them while
/// it is sealed. It stands in for the gauge's animation states, which the layout does not author.
/// </summary>
public class ForceGaugeSteps : Behaviour
{
    public BattleCockpitForceAbility forceAbility;
    public SceneObject full;
    public float sealedAlpha = 0.35f;
    private readonly List<Engine.UI.Graphic> steps = [];

    protected override void Awake()
    {
        foreach (var child in transform)
            if (child.GetComponent<Engine.UI.Graphic>() is { } step)
                steps.Add(step);
        if (forceAbility)
            forceAbility.levelChanged += Show;
        Show(0);
    }

    protected override void OnDestroy()
    {
        if (forceAbility)
            forceAbility.levelChanged -= Show;
    }

    private void Show(int level)
    {
        var sealedNow = forceAbility && forceAbility.IsSealed;
        for (var i = 0; i < steps.Count; i++)
        {
            var lit = i < level;
            steps[i].transform.localScale = lit ? Vector3.one : Vector3.zero;
            var color = steps[i].color;
            color.a = sealedNow ? sealedAlpha : 1f;
            steps[i].color = color;
        }
        if (full)
            full.transform.localScale = level >= BattleCockpitForceAbility.MaxLevel ? Vector3.one : Vector3.zero;
    }
}
