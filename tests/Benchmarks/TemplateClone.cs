/*
 * Times the instantiation of one large template. Build makes a root with 50 groups of 9 items,
 * whose Panel and ItemView components point at each other, and Measure clones it repeatedly,
 * destroying each clone before making the next. Unmeasured clones come first, and the result is
 * the mean of the measured ones.
 */
using System.Diagnostics;
using Engine;

namespace Benchmarks;

/// <summary>Cloning a 500-object template whose components reference each other and hold lists and records.</summary>
internal static class TemplateClone
{
    private const int Groups = 50;
    private const int PerGroup = 9;

    // Enough clones for the tiered compiler to settle on optimised code, as it does after a few minutes of play.
    private const int WarmUpClones = 300;
    private const int MeasuredClones = 100;

    public static Figure Measure()
    {
        using var host = new EngineHost(virtualTime: true);
        var template = Build();
        for (var i = 0; i < WarmUpClones; i++)
            EngineObject.DestroyImmediate(EngineObject.Instantiate(template));
        // Adds up the Instantiate calls alone, because destroying a clone happens between them and
        // must not count towards the figure.
        var total = TimeSpan.Zero;
        for (var i = 0; i < MeasuredClones; i++)
        {
            var started = Stopwatch.GetTimestamp();
            var clone = EngineObject.Instantiate(template);
            total += Stopwatch.GetElapsedTime(started);
            EngineObject.DestroyImmediate(clone);
        }
        return new Figure(
            $"clone of a {CountObjects(template)}-object template",
            total.TotalMilliseconds / MeasuredClones,
            2,
            "ms"
        );
    }

    private static SceneObject Build()
    {
        var root = SceneObject.CreateTemplate("Template");
        for (var g = 0; g < Groups; g++)
        {
            var group = SceneObject.CreateTemplate("Group");
            group.transform.SetParent(root.transform, worldPositionStays: false);
            var panel = group.AddComponent<Panel>();
            for (var c = 0; c < PerGroup; c++)
            {
                var item = SceneObject.CreateTemplate("Item");
                item.transform.SetParent(group.transform, worldPositionStays: false);
                var view = item.AddComponent<ItemView>();
                // These references stay inside the template: up to the group's panel and to the
                // item's own transform. The panel's list points back, so the object graph has
                // cycles.
                view.owner = panel;
                view.icon = item.transform;
                view.tint = new Color(1f, 0.5f, 0.25f, 1f);
                panel.items.Add(view);
                // The listener is stored by method name, and nameof keeps that name correct if
                // Select is renamed.
                panel.clicked.AddStored(view, nameof(ItemView.Select));
            }
        }
        return root;
    }

    /// <summary>
    /// Counts the root as well, so this template gives 1 + 50 + 50 * 9 = 501.
    /// </summary>
    private static int CountObjects(SceneObject root) =>
        1 + root.transform.childList.Sum(child => CountObjects(child.sceneObject));

    private sealed class Panel : Behaviour
    {
        public List<ItemView> items = [];
        public EngineEvent clicked = new();
        public string title = "Items";
    }

    private sealed class ItemView : Behaviour
    {
        public Panel? owner;
        public Transform? icon;
        public Color tint;
        public int count = 3;
        public float[] weights = [1f, 2f, 3f];

        public void Select() => count++;
    }
}
