using Engine;
using Engine.UI;

namespace Client.Tests.Battle.Hud;

/// <summary>A scene to build cockpit widgets in: objects with rect transforms under one root.</summary>
public sealed class HudWorld : IDisposable
{
    public HudWorld() => Scenes.SetActiveScene(Scenes.CreateScene("Hud"));

    public SceneObject Root { get; } = new("HudRoot");

    public SceneObject Object(string name, SceneObject parent = null)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<RectTransform>();
        obj.transform.SetParent((parent ?? Root).transform, false);
        return obj;
    }

    public T Add<T>(string name, SceneObject parent = null)
        where T : Component, new() => Object(name, parent).AddComponent<T>();

    // Every trigger the damage numbers and the force gauge can fire.
    private static readonly string[] Triggers =
    [
        "Normal",
        "Effective",
        "Critical",
        "Countup",
        "Used",
        .. Enumerable
            .Range(0, 5)
            .SelectMany(level => new[] { "", "_Loop_Suspend", "_Loop_Resume" }.Select(tail => $"Gauge{level}{tail}")),
    ];

    /// <summary>The triggers the animator holds, taken off it so that the next look sees only those fired since.</summary>
    public static string[] Fired(Animator animator)
    {
        var fired = Triggers.Where(animator.IsTriggerSet).ToArray();
        foreach (var trigger in fired)
            animator.ResetTrigger(trigger);
        return fired;
    }

    public void Dispose() => EngineObject.Destroy(Root);
}
