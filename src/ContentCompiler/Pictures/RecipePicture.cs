using System.Text;
using ContentCompiler.Build;
using ContentCompiler.Models;
using Corvel.MotionEngine;
using Engine;
using YamlDotNet.RepresentationModel;

namespace ContentCompiler.Pictures;

/// <summary>
/// A picture drawn from a character's model recipe at build time. Its source (.picture) names the model, the
/// framing and the element: `icon` is head and shoulders on an element-coloured frame, `bust` the story portrait
/// with an expression, `card` the whole figure standing on a framed card. A bust's `mouth` is `drawn` (in the
/// face, the default), `none` (the face without it) or `open` or `closed`: that mouth alone on a clear picture of
/// the same framing, the layers a story portrait moves while its character speaks. A bust's `width` (512 by
/// default, at most its height) makes room beside a figure that holds something out to its side.
/// </summary>
public static class RecipePicture
{
    public const string Extension = ".picture";

    /// <summary>The files a picture is drawn from: its source, the kit and its model's recipe.</summary>
    public static string[] Inputs(string content, string file)
    {
        var inputs = new List<string> { Path.Combine(content, file) };
        var kit = Path.Combine(content, RecipeYaml.KitFolder);
        if (Directory.Exists(kit))
            inputs.AddRange(
                Directory.EnumerateFiles(kit, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            );
        var models = Path.Combine(content, "characters", "models");
        if (Directory.Exists(models))
            inputs.AddRange(
                Directory.EnumerateFiles(models, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            );
        return [.. inputs];
    }

    public static byte[] Compile(string content, string file, List<ContentError> errors)
    {
        try
        {
            return SvgRasterizer.RasterizeText(Svg(content, file), file, errors);
        }
        catch (RecipeException exception)
        {
            errors.Add(new ContentError(exception.file, exception.line, exception.Message));
            return null;
        }
    }

    /// <summary>The picture as SVG text.</summary>
    public static string Svg(string content, string file)
    {
        var yaml = new RecipeYaml(content);
        var source = yaml.Load(file);
        var model = RecipeYaml.Text(RecipeYaml.Get(source, "model"));
        var path = $"characters/models/{model}/{model}{ModelRecipeCompiler.Extension}";
        if (model.Length == 0 || !File.Exists(Path.Combine(content, path)))
            throw new RecipeException(file, 0, $"no model recipe named \"{model}\"");
        var recipe = new ModelRecipeCompiler(yaml).Compile(path, model);
        var frame = RecipeYaml.Text(RecipeYaml.Get(source, "frame"), "icon");
        var element = PictureElements.Of(file, RecipeYaml.Text(RecipeYaml.Get(source, "element"), "none"));
        var expression = RecipeYaml.Text(RecipeYaml.Get(source, "expression"), "default");
        var mouth = RecipeYaml.Text(RecipeYaml.Get(source, "mouth"), Drawn);
        if (mouth is not (Drawn or "none" or "open" or "closed"))
            throw new RecipeException(file, 0, $"no mouth named \"{mouth}\" (drawn, none, open or closed)");
        if (mouth != Drawn && frame != "bust")
            throw new RecipeException(file, 0, "only a bust draws its mouth apart");
        var width = BustWidth(file, source, frame);
        return frame switch
        {
            "icon" => Icon(recipe, element, expression),
            "bust" => Bust(recipe, element, expression, mouth, width),
            "card" => Card(recipe, element, expression),
            _ => throw new RecipeException(file, 0, $"no framing named \"{frame}\" (icon, bust or card)"),
        };
    }

    private const int IconSize = 256;
    private const string Drawn = "drawn";

    // The room kept above the hair or hat of a head-and-shoulders picture: inside an icon's frame, and below a
    // portrait's top edge.
    private const float IconTopMargin = 20f;
    private const float BustTopMargin = 12f;

    // A tall hat shrinks the figure by at most this much to fit; above that it is cut by the top edge.
    private const float LeastFit = 0.72f;

    private static string Icon(ModelRecipe recipe, PictureElement element, string expression)
    {
        var (headCentre, head) = Head(recipe);
        var focus = headCentre - head * 0.36f;
        var sketch = new RecipeSketch(
            recipe,
            new Vector2(0f, focus),
            Fitted(recipe, IconSize * 0.5f / head, focus, IconSize * 0.5f, IconTopMargin),
            new Vector2(IconSize * 0.5f, IconSize * 0.5f)
        );
        var defs = new StringBuilder();
        var figure = sketch.Draw(defs, expression);
        return Framed(IconSize, IconSize, 10f, 28f, element, defs.ToString(), figure);
    }

    private const int BustDefaultWidth = 512;
    private const int BustHeight = 640;

    private static int BustWidth(string file, YamlMappingNode source, string frame)
    {
        var text = RecipeYaml.Text(RecipeYaml.Get(source, "width"));
        if (text.Length == 0)
            return BustDefaultWidth;
        if (frame != "bust")
            throw new RecipeException(file, 0, "only a bust takes a width");
        if (
            !int.TryParse(
                text,
                System.Globalization.NumberStyles.None,
                System.Globalization.CultureInfo.InvariantCulture,
                out var width
            )
            || width < BustDefaultWidth
            || width > BustHeight
        )
            throw new RecipeException(file, 0, $"a bust's width is {BustDefaultWidth} to {BustHeight}, not \"{text}\"");
        return width;
    }

    private static string Bust(ModelRecipe recipe, PictureElement element, string expression, string mouth, int width)
    {
        const int height = BustHeight;
        var (headCentre, head) = Head(recipe);
        var focus = headCentre - head * 0.5f;
        var sketch = new RecipeSketch(
            recipe,
            new Vector2(0f, focus),
            Fitted(recipe, height * 0.46f / head, focus, height * 0.56f, BustTopMargin),
            new Vector2(width * 0.5f, height * 0.56f)
        );
        if (mouth is "open" or "closed")
        {
            if (recipe.face is not { at.Length: >= 3 } face)
                throw new RecipeException(recipe.name, 0, "a mouth layer needs a model with a face");
            return Picture(width, height, "", sketch.Mouth(face, 0.05f, mouth == "open"), "");
        }
        var defs = new StringBuilder();
        var figure = sketch.Draw(defs, expression, mouth == Drawn);
        var glow =
            $"<radialGradient id=\"glow\" cx=\"50%\" cy=\"44%\" r=\"44%\"><stop offset=\"0\" stop-color=\"{element.light}\" "
            + "stop-opacity=\"0.55\"/><stop offset=\"1\" stop-color=\"#141a33\" stop-opacity=\"0\"/></radialGradient>";
        return Picture(
            width,
            height,
            defs + glow,
            $"<rect width=\"{width}\" height=\"{height}\" fill=\"url(#glow)\"/>{figure}",
            ""
        );
    }

    private static string Card(ModelRecipe recipe, PictureElement element, string expression)
    {
        const int width = 512;
        const int height = 720;
        var top = recipe.parts.Max(p => p.at.Length >= 2 ? p.at[1] + p.size[1] * 0.5f : 0f);
        var sketch = new RecipeSketch(
            recipe,
            new Vector2(0f, top * 0.5f),
            height * 0.74f / top,
            new Vector2(width * 0.5f, height * 0.5f)
        );
        var defs = new StringBuilder();
        var figure = sketch.Draw(defs, expression);
        var ground =
            $"<ellipse cx=\"{width / 2}\" cy=\"{RecipeSketch.Num(height * 0.5f + top * 0.5f * sketch.scale)}\" "
            + "rx=\"150\" ry=\"26\" fill=\"#141a33\" opacity=\"0.45\"/>";
        return Framed(width, height, 14f, 36f, element, defs.ToString(), ground + figure);
    }

    // The figure clipped inside a rounded frame: the night backdrop with the element's glow, and the element's edge.
    private static string Framed(
        int width,
        int height,
        float inset,
        float radius,
        PictureElement element,
        string defs,
        string figure
    ) =>
        Picture(
            width,
            height,
            defs,
            Backdrop(width, height, inset, radius, element)
                + $"<g clip-path=\"url(#inside)\">{figure}</g>"
                + Edge(width, height, inset, radius, element),
            Clip(width, height, inset, radius)
        );

    // The scale of a head-and-shoulders picture whose focus lies at placedAt pixels from the top: the given one, or
    // less, so that the highest point of the head's parts (hair, hat) stays margin pixels below the top edge.
    private static float Fitted(ModelRecipe recipe, float scale, float focus, float placedAt, float margin)
    {
        var top = recipe
            .parts.Where(p => p.bone == "Head" && p.at.Length >= 2 && p.size.Length >= 2)
            .Select(p => p.at[1] + p.size[1] * 0.5f)
            .DefaultIfEmpty(focus)
            .Max();
        var room = placedAt - margin;
        return (top - focus) * scale <= room ? scale : MathF.Max(scale * LeastFit, room / (top - focus));
    }

    // The head ball's centre height and its height: the unit that icons and portraits are framed by.
    private static (float centre, float size) Head(ModelRecipe recipe)
    {
        var head = recipe
            .parts.Where(p => p.bone == "Head" && p.shape == "ball" && p.size.Length >= 3)
            .OrderByDescending(p => p.size[1])
            .FirstOrDefault();
        if (head is null)
            throw new RecipeException(recipe.name, 0, $"a picture needs a round head part on the Head bone");
        return (head.at[1], head.size[1]);
    }

    private static string Backdrop(int width, int height, float inset, float radius, PictureElement element) =>
        $"<rect x=\"{inset}\" y=\"{inset}\" width=\"{width - 2 * inset}\" height=\"{height - 2 * inset}\" "
        + $"rx=\"{radius}\" fill=\"url(#back)\"/>"
        + $"<circle cx=\"{width / 2}\" cy=\"{height * 0.42f}\" r=\"{width * 0.36f}\" fill=\"{element.light}\" opacity=\"0.28\"/>";

    private static string Edge(int width, int height, float inset, float radius, PictureElement element) =>
        $"<rect x=\"{inset}\" y=\"{inset}\" width=\"{width - 2 * inset}\" height=\"{height - 2 * inset}\" "
        + $"rx=\"{radius}\" fill=\"none\" stroke=\"{element.dark}\" stroke-width=\"{inset}\"/>"
        + $"<rect x=\"{inset * 1.5f}\" y=\"{inset * 1.5f}\" width=\"{width - 3 * inset}\" height=\"{height - 3 * inset}\" "
        + $"rx=\"{radius - inset * 0.5f}\" fill=\"none\" stroke=\"{element.light}\" stroke-width=\"3\"/>";

    private static string Clip(int width, int height, float inset, float radius) =>
        $"<clipPath id=\"inside\"><rect x=\"{inset}\" y=\"{inset}\" width=\"{width - 2 * inset}\" "
        + $"height=\"{height - 2 * inset}\" rx=\"{radius}\"/></clipPath>";

    private static string Picture(int width, int height, string defs, string body, string clip)
    {
        var back =
            "<linearGradient id=\"back\" x1=\"0\" y1=\"0\" x2=\"0\" y2=\"1\"><stop offset=\"0\" stop-color=\"#1f2a4d\"/>"
            + "<stop offset=\"1\" stop-color=\"#141a33\"/></linearGradient>";
        return $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{width}\" height=\"{height}\" "
            + $"viewBox=\"0 0 {width} {height}\"><defs>{back}{defs}{clip}</defs>{body}</svg>";
    }
}
