/*
 * Builds a fixed scene in surface units and hands back the objects that scenarios inspect. Quads
 * are drawn in the order they are enabled, so the order of creation decides what covers what:
 * panel edge, inner panel, lamps, then button.
 */
using Engine;

namespace Scenarios.Smoke;

/// <summary>The engine smoke scene: a panel, a row of spinning lamps, and one amber button to tap.</summary>
public static class SmokeScene
{
    public static readonly Vector2 ButtonCentre = new(375f, 400f);
    public static readonly Vector2 ButtonSize = new(300f, 120f);

    public static SmokeObjects Build()
    {
        var root = new SceneObject("Smoke");
        var canvas = root.AddComponent<SmokeCanvas>();
        var panel = Quad("Panel", root.transform, new Vector2(375f, 760f), new Vector2(702f, 900f), Palette.PanelEdge);
        // Eight units smaller each way on the same centre, which leaves a 4 unit border of the
        // edge colour.
        Quad("PanelInner", panel.transform, new Vector2(375f, 760f), new Vector2(694f, 892f), Palette.Panel);
        var lamps = new List<Spinner>();
        for (var i = 0; i < 5; i++)
        {
            // Centres run 135, 255, 375, 495, 615, so the third lamp sits on the panel's centre
            // line.
            var lamp = Quad(
                $"Lamp{i}",
                panel.transform,
                new Vector2(135f + i * 120f, 900f),
                new Vector2(64f, 64f),
                Palette.Amber
            );
            lamps.Add(lamp.sceneObject.AddComponent<Spinner>());
        }
        var button = Quad("Button", root.transform, ButtonCentre, ButtonSize, Palette.Amber);
        // The flag is off by default, so this is the only quad that answers taps.
        button.button = true;
        return new SmokeObjects(root, canvas, button, lamps);
    }

    private static SurfaceQuad Quad(string name, Transform parent, Vector2 centre, Vector2 size, Color32 color)
    {
        var target = new SceneObject(name);
        target.transform.parent = parent;
        target.transform.position = new Vector3(centre.x, centre.y, 0f);
        var quad = target.AddComponent<SurfaceQuad>();
        quad.size = size;
        quad.color = color;
        return quad;
    }
}
