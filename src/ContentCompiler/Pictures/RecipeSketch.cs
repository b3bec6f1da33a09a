using System.Globalization;
using System.Text;
using Corvel.MotionEngine;
using Engine;

namespace ContentCompiler.Pictures;

/// <summary>
/// Draws a model recipe as SVG seen from the front (+z): every part a flat two-tone shape with a dark outline, far
/// parts first, and the face on top, so a picture matches the model it comes from. Model units map to picture
/// units through <see cref="scale"/> around the model point <see cref="centre"/>.
/// </summary>
public sealed class RecipeSketch(ModelRecipe recipe, Vector2 centre, float scale, Vector2 origin)
{
    private const string Ink = "#141a33";
    private int gradients;

    public Vector2 centre { get; } = centre;
    public float scale { get; } = scale;

    /// <summary>
    /// The parts and face as SVG elements; gradients go into <paramref name="defs"/>. Without <paramref name="mouth"/>
    /// the face has no mouth, for portraits whose mouth is a layer of its own.
    /// </summary>
    public string Draw(StringBuilder defs, string expression, bool mouth = true)
    {
        var shapes = new List<(float depth, string svg)>();
        foreach (var part in recipe.parts)
            shapes.Add((Depth(part), Part(part, defs)));
        var face = recipe.face is { at.Length: >= 3 } f ? f : null;
        if (face is not null)
            shapes.Add((face.at[2], Face(face, expression, mouth)));
        var body = new StringBuilder();
        foreach (var (_, svg) in shapes.OrderBy(s => s.depth))
            body.Append(svg);
        if (face is not null)
            body.Append(Crown(face, defs));
        return body.ToString();
    }

    // Far parts first by their centres.
    private static float Depth(PartRecipe part) => part.at.Length >= 3 ? part.at[2] : 0f;

    // Painting by depth cannot show a cap of hair or a hood that wraps the head and still covers the brow, so the
    // head's round parts above the face are drawn once more, cut off at the brow.
    private string Crown(FaceRecipe face, StringBuilder defs)
    {
        var c = Map(RecipeValues.Vector(face.at));
        var brow = c.y - face.width * scale * 0.32f;
        defs.Append(
            $"<clipPath id=\"brow\"><rect x=\"-10000\" y=\"-10000\" width=\"20000\" height=\"{Num(brow + 10000f)}\"/></clipPath>"
        );
        var crown = new StringBuilder();
        foreach (var part in recipe.parts)
            if (
                part.bone == face.bone
                && part.shape == "ball"
                && part.at.Length >= 3
                && part.at[1] > face.at[1] + face.width * 0.25f
            )
                crown.Append(Part(part, defs));
        return crown.Length == 0 ? "" : $"<g clip-path=\"url(#brow)\">{crown}</g>";
    }

    private string Part(PartRecipe part, StringBuilder defs)
    {
        var at = RecipeValues.Vector(part.at);
        var size = RecipeValues.Vector(part.size);
        var turn = part.turn is { Length: >= 3 } e ? Quaternion.Euler(e[0], e[1], e[2]) : Quaternion.identity;
        // The ball that carries the face keeps its shade to a thin band under the chin, so the face stays clear.
        var fill = IsFaceBall(part)
            ? Shade(part.color, 0.93f, defs, slant: 0f)
            : Shade(part.color, part.shape == "ball" ? 0.8f : 0.64f, defs);
        var stroke = Num(Math.Max(1.2f, scale * 0.018f));
        if (part.shape == "ball")
        {
            var c = Map(at);
            return $"<ellipse cx=\"{Num(c.x)}\" cy=\"{Num(c.y)}\" rx=\"{Num(size.x * 0.5f * scale)}\" "
                + $"ry=\"{Num(size.y * 0.5f * scale)}\" fill=\"{fill}\" stroke=\"{Ink}\" stroke-width=\"{stroke}\" "
                + "stroke-linejoin=\"round\"/>";
        }
        var corners = new List<Vector2>();
        var h = size * 0.5f;
        foreach (var x in new[] { -1f, 1f })
        foreach (var y in new[] { -1f, 1f })
        foreach (var z in new[] { -1f, 1f })
        {
            var taper = y > 0f ? part.taper : 1f;
            corners.Add(Map(at + turn * new Vector3(x * h.x * taper, y * h.y, z * h.z * taper)));
        }
        var points = string.Join(" ", Hull(corners).Select(p => $"{Num(p.x)},{Num(p.y)}"));
        return $"<polygon points=\"{points}\" fill=\"{fill}\" stroke=\"{Ink}\" stroke-width=\"{stroke}\" "
            + "stroke-linejoin=\"round\"/>";
    }

    // Eyes with a glint and a mouth; the expression bends them as the model's face atlas does.
    private string Face(FaceRecipe face, string expression, bool drawMouth)
    {
        var c = Map(RecipeValues.Vector(face.at));
        var w = face.width * scale;
        var eyes = face.eyes;
        var mouth = face.mouth;
        var line = Num(Math.Max(1.5f, w * 0.07f));
        var svg = new StringBuilder();
        foreach (var side in new[] { -1f, 1f })
        {
            var x = c.x + side * w * 0.27f;
            var y = c.y - w * 0.05f;
            switch (expression)
            {
                case "smile":
                    svg.Append(
                        $"<path d=\"M{Num(x - w * 0.1f)} {Num(y + w * 0.03f)} Q{Num(x)} {Num(y - w * 0.12f)} "
                            + $"{Num(x + w * 0.1f)} {Num(y + w * 0.03f)}\" fill=\"none\" stroke=\"{eyes}\" "
                            + $"stroke-width=\"{line}\" stroke-linecap=\"round\"/>"
                    );
                    break;
                default:
                    svg.Append(
                        $"<ellipse cx=\"{Num(x)}\" cy=\"{Num(y)}\" rx=\"{Num(w * 0.1f)}\" ry=\"{Num(w * 0.15f)}\" "
                            + $"fill=\"{eyes}\"/>"
                    );
                    svg.Append(
                        $"<circle cx=\"{Num(x + w * 0.025f)}\" cy=\"{Num(y - w * 0.05f)}\" r=\"{Num(w * 0.04f)}\" "
                            + "fill=\"#f6f1e4\"/>"
                    );
                    break;
            }
            var brow = expression switch
            {
                "angry" => (inner: 0.05f, outer: -0.06f),
                "sad" => (inner: -0.07f, outer: 0.02f),
                _ => (inner: float.NaN, outer: float.NaN),
            };
            if (!float.IsNaN(brow.inner))
                svg.Append(
                    $"<path d=\"M{Num(x - side * w * 0.02f)} {Num(y - w * (0.2f - brow.inner))} "
                        + $"L{Num(x + side * w * 0.13f)} {Num(y - w * (0.2f - brow.outer))}\" stroke=\"{eyes}\" "
                        + $"stroke-width=\"{line}\" stroke-linecap=\"round\"/>"
                );
        }
        if (drawMouth)
            svg.Append(
                Mouth(
                    face,
                    expression switch
                    {
                        "smile" => 0.1f,
                        "sad" or "angry" => -0.06f,
                        _ => 0.05f,
                    },
                    false
                )
            );
        if (expression == "smile")
            foreach (var side in new[] { -1f, 1f })
                svg.Append(
                    $"<ellipse cx=\"{Num(c.x + side * w * 0.38f)}\" cy=\"{Num(c.y + w * 0.12f)}\" "
                        + $"rx=\"{Num(w * 0.09f)}\" ry=\"{Num(w * 0.05f)}\" fill=\"#ff6b5e\" opacity=\"0.35\"/>"
                );
        return svg.ToString();
    }

    /// <summary>
    /// The mouth alone, where the face puts it: closed, a line that <paramref name="bend"/> curves (up for a smile);
    /// open, a rounded opening with a dark outline, as a portrait's speaking frame shows it.
    /// </summary>
    public string Mouth(FaceRecipe face, float bend, bool open)
    {
        var c = Map(RecipeValues.Vector(face.at));
        var w = face.width * scale;
        var my = c.y + face.mouthDrop * scale * 0.9f;
        var line = Num(Math.Max(1.5f, w * 0.07f));
        if (!open)
            return $"<path d=\"M{Num(c.x - w * 0.09f)} {Num(my)} Q{Num(c.x)} {Num(my + w * bend)} {Num(c.x + w * 0.09f)} "
                + $"{Num(my)}\" fill=\"none\" stroke=\"{face.mouth}\" stroke-width=\"{line}\" stroke-linecap=\"round\"/>";
        var top = my - w * 0.02f;
        return $"<path d=\"M{Num(c.x - w * 0.1f)} {Num(top)} Q{Num(c.x)} {Num(top - w * 0.03f)} {Num(c.x + w * 0.1f)} {Num(top)} "
            + $"Q{Num(c.x + w * 0.08f)} {Num(my + w * 0.17f)} {Num(c.x)} {Num(my + w * 0.17f)} "
            + $"Q{Num(c.x - w * 0.08f)} {Num(my + w * 0.17f)} {Num(c.x - w * 0.1f)} {Num(top)} Z\" fill=\"#8a2f3a\" "
            + $"stroke=\"{face.mouth}\" stroke-width=\"{line}\" stroke-linejoin=\"round\"/>"
            + $"<ellipse cx=\"{Num(c.x)}\" cy=\"{Num(my + w * 0.11f)}\" rx=\"{Num(w * 0.045f)}\" ry=\"{Num(w * 0.025f)}\" "
            + "fill=\"#ff6b5e\" opacity=\"0.7\"/>";
    }

    // Two tones as the model's toon shading gives them: lit above, a hard step to the shade below (low on a
    // round part, so a face stays lit).
    private string Shade(string color, float step, StringBuilder defs, float slant = 0.15f)
    {
        var id = $"s{gradients++}";
        var c = RecipeValues.Color(color);
        defs.Append(
            $"<linearGradient id=\"{id}\" x1=\"0\" y1=\"0\" x2=\"{Num(slant)}\" y2=\"1\">"
                + $"<stop offset=\"{Num(step)}\" stop-color=\"{Hex(c, 1.06f)}\"/><stop offset=\"{Num(step)}\" stop-color=\"{Hex(c, 0.8f)}\"/>"
                + "</linearGradient>"
        );
        return $"url(#{id})";
    }

    // The round part on the face's bone that the face's centre lies in: the head itself.
    private bool IsFaceBall(PartRecipe part)
    {
        if (recipe.face is not { at.Length: >= 3 } face || part.shape != "ball" || part.bone != face.bone)
            return false;
        if (part.at.Length < 3 || part.size.Length < 3)
            return false;
        var dx = (face.at[0] - part.at[0]) / (part.size[0] * 0.5f);
        var dy = (face.at[1] - part.at[1]) / (part.size[1] * 0.5f);
        return dx * dx + dy * dy <= 1f && face.at[2] >= part.at[2];
    }

    // Front view: the model's right (+x) shows on the picture's left, and picture y runs down.
    private Vector2 Map(Vector3 p) => new(origin.x - (p.x - centre.x) * scale, origin.y - (p.y - centre.y) * scale);

    private static IEnumerable<Vector2> Hull(List<Vector2> points)
    {
        var sorted = points.Distinct().OrderBy(p => p.x).ThenBy(p => p.y).ToList();
        if (sorted.Count < 3)
            return sorted;
        var hull = new List<Vector2>();
        foreach (var pass in new[] { sorted, Enumerable.Reverse(sorted).ToList() })
        {
            var start = hull.Count;
            foreach (var p in pass)
            {
                while (hull.Count >= start + 2 && Cross(hull[^2], hull[^1], p) <= 0f)
                    hull.RemoveAt(hull.Count - 1);
                hull.Add(p);
            }
            hull.RemoveAt(hull.Count - 1);
        }
        return hull;
    }

    private static float Cross(Vector2 o, Vector2 a, Vector2 b) =>
        (a.x - o.x) * (b.y - o.y) - (a.y - o.y) * (b.x - o.x);

    private static string Hex(Color32 c, float light) =>
        $"#{Byte(c.r, light):x2}{Byte(c.g, light):x2}{Byte(c.b, light):x2}";

    private static int Byte(byte v, float light) => (int)Math.Clamp(MathF.Round(v * light), 0f, 255f);

    internal static string Num(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);
}
