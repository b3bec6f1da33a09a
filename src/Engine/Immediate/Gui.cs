using Engine.Text;
using Engine.UI;

namespace Engine.Immediate;

/// <summary>
/// The immediate-mode GUI: developer pages that are drawn by code every frame rather than built from views. Clients
/// (<see cref="IGuiClient"/>, <see cref="GuiBehaviour"/>) run once a frame after the late updates, in the order they
/// registered, in two halves: a measuring half in which laid-out controls only record their size, and a drawing half
/// in which they take their place, draw through the <see cref="painter"/> and report input. A client must therefore
/// call the same layout operations in both halves; one that changes its page from a control's result does so for the
/// rest of that half only, and the next frame lays the new page out.
/// <para>
/// Coordinates are GUI units with y down from the top left of the surface, through <see cref="matrix"/> (identity:
/// surface units). Controls laid out outside any area fill a column over the whole surface. Everything the pass draws
/// lies over the whole UI. With no graphics device the <see cref="SilentGuiPainter"/> stands in, so tests and headless
/// runs lay out, take input and list <see cref="controls"/> alike.
/// </para>
/// </summary>
public static partial class Gui
{
    const float DragThreshold = 8f;
    const float WheelStep = 40f;

    static readonly List<IGuiClient> clients = new();
    static readonly List<IGuiClient> running = new();
    static readonly List<GuiControl> drawn = new();
    static readonly List<GuiControl> building = new();
    static readonly Dictionary<IGuiClient, ClientLayout> layouts = new(ReferenceEqualityComparer.Instance);
    static readonly Stack<Frame> frames = new();
    static readonly GuiMeshPainter meshPainter = new();
    static readonly SilentGuiPainter silentPainter = new();
    static ClientLayout? current;
    static readonly GuiSkin defaultSkin = GuiSkin.CreateDefault();
    static int nextId;

    /// <summary>Which half of the pass is running.</summary>
    public static GuiPhase phase { get; private set; }

    /// <summary>Maps GUI units to surface units (y down). Reset to identity before each client runs.</summary>
    public static Matrix4x4 matrix { get; set; } = Matrix4x4.identity;

    /// <summary>Multiplies every colour drawn. Reset to white before each client runs.</summary>
    public static Color color { get; set; } = Color.white;

    /// <summary>The styles in use: each client's own skin, which it may change for itself.</summary>
    public static GuiSkin skin { get; set; } = defaultSkin;

    /// <summary>The painter of the next pass: the mesh painter when a graphics device draws, else the silent one.</summary>
    public static IGuiPainter painter => Graphics.hasDevice ? meshPainter : silentPainter;

    internal static GuiMeshPainter meshDrawer => meshPainter;

    /// <summary>The controls that the last drawing half drew, in drawing order.</summary>
    public static IReadOnlyList<GuiControl> controls => drawn;

    /// <summary>Whether any client is registered.</summary>
    public static bool active => clients.Count > 0;

    /// <summary>Adds a client to the pass; the pass joins the running host's frame on first use.</summary>
    public static void Register(IGuiClient client)
    {
        GuiSystem.EnsureInstalled();
        if (!clients.Contains(client))
            clients.Add(client);
    }

    public static void Unregister(IGuiClient client)
    {
        clients.Remove(client);
        layouts.Remove(client);
    }

    /// <summary>Runs both halves for every client; the frame hook calls it once a frame after the late updates.</summary>
    public static void RunPass()
    {
        var paint = painter;
        paint.Begin();
        building.Clear();
        if (clients.Count > 0)
        {
            PointerState.Read();
            running.Clear();
            running.AddRange(clients);
            foreach (var client in running)
                RunClient(client, paint);
            PointerState.Finish();
        }
        else
            PointerState.Forget();
        paint.End();
        drawn.Clear();
        drawn.AddRange(building);
        phase = GuiPhase.Idle;
    }

    static void RunClient(IGuiClient client, IGuiPainter paint)
    {
        if (!layouts.TryGetValue(client, out var layout))
            layouts[client] = layout = new ClientLayout();
        layout.Reset();
        RunHalf(client, layout, GuiPhase.Layout, paint);
        layout.Solve();
        RunHalf(client, layout, GuiPhase.Paint, paint);
    }

    static void RunHalf(IGuiClient client, ClientLayout layout, GuiPhase half, IGuiPainter paint)
    {
        phase = half;
        current = layout;
        layout.Rewind(half);
        matrix = Matrix4x4.identity;
        color = Color.white;
        skin = layout.skin;
        nextId = 0;
        frames.Clear();
        frames.Push(new Frame(layout.screen, Vector2.zero, Unbounded));
        target = paint;
        try
        {
            client.OnGuiPass();
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            Log.Exception(failure);
        }
        finally
        {
            frames.Clear();
            matrix = Matrix4x4.identity;
            color = Color.white;
            current = null;
        }
    }

    static IGuiPainter target = silentPainter;

    static Rect ScreenRect => new(0f, 0f, Screen.width, Screen.height);

    // The client's own frame cuts nothing: its matrix is not known until it sets one.
    static readonly Rect Unbounded = new(-1e6f, -1e6f, 2e6f, 2e6f);

    /// <summary>
    /// The next laid-out rectangle of the open group, in GUI units, for an item of the given own size. While
    /// measuring it records the item and answers its size at the origin.
    /// </summary>
    static Rect NextRect(Vector2 size, bool expandWidth, bool expandHeight, GuiSize[] options, GuiGroup? group = null)
    {
        var frame = frames.Peek();
        if (phase == GuiPhase.Layout)
        {
            var item = new GuiItem
            {
                size = size,
                expandWidth = expandWidth,
                expandHeight = expandHeight,
                group = group,
            };
            item.Apply(options);
            frame.group.items.Add(item);
            return new Rect(0f, 0f, item.size.x, item.size.y);
        }
        var items = frame.group.items;
        if (frame.group.cursor < items.Count)
        {
            var placed = items[frame.group.cursor++];
            var rect = placed.rect;
            return new Rect(rect.x - frame.offset.x, rect.y - frame.offset.y, rect.width, rect.height);
        }
        // The page changed between the halves: put the item after the last one; the next frame lays it out.
        var last = items.Count > 0 ? items[^1].rect : new Rect(frame.group.rect.x, frame.group.rect.y, 0f, 0f);
        return new Rect(last.x - frame.offset.x, last.yMax - frame.offset.y, Math.Max(size.x, last.width), size.y);
    }

    static GuiGroup? NextGroup()
    {
        var frame = frames.Peek();
        var items = frame.group.items;
        var index = frame.group.cursor - 1;
        return index >= 0 && index < items.Count ? items[index].group : null;
    }

    /// <summary>A GUI-unit rectangle on the surface (y down), through <see cref="matrix"/>.</summary>
    public static Rect ToSurface(Rect rect)
    {
        var a = matrix.MultiplyPoint3x4(new Vector3(rect.xMin, rect.yMin, 0f));
        var b = matrix.MultiplyPoint3x4(new Vector3(rect.xMax, rect.yMax, 0f));
        return Rect.MinMaxRect(Math.Min(a.x, b.x), Math.Min(a.y, b.y), Math.Max(a.x, b.x), Math.Max(a.y, b.y));
    }

    static float FontScale => MathF.Abs(matrix.m11) > 0f ? MathF.Abs(matrix.m11) : 1f;

    static Rect Clip => frames.Peek().clip;

    static void DrawFill(Rect rect, Color fill)
    {
        if (fill.a <= 0f)
            return;
        target.Fill(ToSurface(rect), Tinted(fill), ToSurface(Clip));
    }

    static void DrawEdge(Rect rect, Color edge)
    {
        if (edge.a <= 0f)
            return;
        const float t = 1f;
        DrawFill(new Rect(rect.x, rect.y, rect.width, t), edge);
        DrawFill(new Rect(rect.x, rect.yMax - t, rect.width, t), edge);
        DrawFill(new Rect(rect.x, rect.y + t, t, rect.height - 2f * t), edge);
        DrawFill(new Rect(rect.xMax - t, rect.y + t, t, rect.height - 2f * t), edge);
    }

    static void DrawText(Rect rect, string text, GuiStyle style, Color? textColor = null)
    {
        if (string.IsNullOrEmpty(text))
            return;
        var inner = new Rect(
            rect.x + style.paddingX,
            rect.y + style.paddingY,
            Math.Max(0f, rect.width - 2f * style.paddingX),
            Math.Max(0f, rect.height - 2f * style.paddingY)
        );
        var visible = Intersect(Clip, rect);
        target.Text(
            ToSurface(inner),
            text,
            style.fontSize * FontScale,
            style.alignment,
            Tinted(textColor ?? style.textColor),
            ToSurface(visible)
        );
    }

    static Color Tinted(Color value) => new(value.r * color.r, value.g * color.g, value.b * color.b, value.a * color.a);

    static Rect Intersect(Rect a, Rect b) =>
        Rect.MinMaxRect(
            Math.Max(a.xMin, b.xMin),
            Math.Max(a.yMin, b.yMin),
            Math.Max(Math.Max(a.xMin, b.xMin), Math.Min(a.xMax, b.xMax)),
            Math.Max(Math.Max(a.yMin, b.yMin), Math.Min(a.yMax, b.yMax))
        );

    static void Record(string kind, string text, Rect rect, bool on = false)
    {
        var visible = ToSurface(Intersect(Clip, rect));
        if (visible.width <= 0f || visible.height <= 0f)
            return;
        // Input reports positions y up; the record does the same so a press lands at its centre.
        var up = new Rect(visible.x, Screen.height - visible.yMax, visible.width, visible.height);
        building.Add(new GuiControl(kind, text, up, on));
    }

    /// <summary>The size of a text at a font size in GUI units, on one line per line feed.</summary>
    public static Vector2 MeasureText(string text, float fontSize) => TextMeasure.Measure(text ?? "", fontSize);

    readonly record struct Frame(GuiGroup group, Vector2 offset, Rect clip);

    /// <summary>The groups a client built while measuring, read back while drawing.</summary>
    sealed class ClientLayout
    {
        // Each client has a skin of its own, so a style one of them changes stays with it.
        public readonly GuiSkin skin = GuiSkin.CreateDefault();
        public GuiGroup screen = NewScreen();
        public readonly List<GuiGroup> areas = new();
        public int areaCursor;

        static GuiGroup NewScreen() => new() { vertical = true, rect = ScreenRect };

        public void Reset()
        {
            screen = NewScreen();
            areas.Clear();
        }

        public void Rewind(GuiPhase half)
        {
            areaCursor = 0;
            screen.cursor = 0;
            foreach (var area in areas)
                Rewind(area);
        }

        static void Rewind(GuiGroup group)
        {
            group.cursor = 0;
            foreach (var item in group.items)
                if (item.group is { } inner)
                    Rewind(inner);
        }

        public void Solve()
        {
            screen.spacing = defaultSkin.spacing;
            screen.Arrange(ScreenRect);
            foreach (var area in areas)
                area.Arrange(area.rect);
        }
    }

    static class TextMeasure
    {
        const int MaxCached = 4096;
        static readonly Dictionary<(string, float), Vector2> cache = new();
        static readonly ParsedText parsed = new();
        static readonly TextLayout layout = new();

        public static Vector2 Measure(string text, float fontSize)
        {
            if (text.Length == 0)
                return new Vector2(0f, fontSize);
            if (cache.TryGetValue((text, fontSize), out var size))
                return size;
            var face = TextResources.defaultFontFace;
            RichTextParser.Parse(text, fontSize, richText: false, parsed);
            var width = layout.PreferredWidth(parsed, face, 1f);
            var height = layout.PreferredHeight(parsed, face, float.PositiveInfinity, 1f);
            size = new Vector2(MathF.Ceiling(width), MathF.Ceiling(height));
            if (cache.Count >= MaxCached)
                cache.Clear();
            cache[(text, fontSize)] = size;
            return size;
        }
    }
}
