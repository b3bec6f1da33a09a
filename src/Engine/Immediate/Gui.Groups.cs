namespace Engine.Immediate;

public static partial class Gui
{
    /// <summary>
    /// Opens an area at a fixed rectangle (GUI units): the controls laid out until <see cref="EndArea"/> fill a column
    /// inside it, cut to its edges. Areas do not take room in the group around them.
    /// </summary>
    public static void BeginArea(Rect rect)
    {
        if (current is null || phase == GuiPhase.Idle)
            throw new InvalidOperationException("GUI areas open only inside the GUI pass.");
        GuiGroup group;
        if (phase == GuiPhase.Layout)
        {
            group = new GuiGroup
            {
                vertical = true,
                rect = rect,
                spacing = skin.spacing,
            };
            current.areas.Add(group);
        }
        else
            group = current.areaCursor < current.areas.Count ? current.areas[current.areaCursor] : Stray(rect);
        current.areaCursor++;
        group.rect = rect;
        frames.Push(new Frame(group, Vector2.zero, Intersect(ScreenGui(), rect)));
    }

    public static void EndArea() => Close();

    /// <summary>Opens a column of controls (a vertical group) within the open group.</summary>
    public static void BeginVertical(params GuiSize[] options) => OpenGroup(vertical: true, options);

    public static void EndVertical() => Close();

    /// <summary>Opens a row of controls (a horizontal group) within the open group.</summary>
    public static void BeginHorizontal(params GuiSize[] options) => OpenGroup(vertical: false, options);

    public static void EndHorizontal() => Close();

    /// <summary>Empty room of <paramref name="units"/> along the open group.</summary>
    public static void Space(float units)
    {
        var vertical = frames.Count == 0 || frames.Peek().group.vertical;
        NextRect(vertical ? new Vector2(0f, units) : new Vector2(units, 0f), false, false, []);
    }

    /// <summary>Room that takes whatever the open group has to spare.</summary>
    public static void FlexibleSpace()
    {
        var vertical = frames.Count == 0 || frames.Peek().group.vertical;
        NextRect(Vector2.zero, !vertical, vertical, []);
    }

    /// <summary>
    /// Opens a scroll view that takes the room its group has to spare; its content is a column as wide as the view
    /// and as tall as it needs. Drag the content or turn the wheel over it to scroll. Answers the scroll position,
    /// kept within the content; pass it back in on the next frame.
    /// </summary>
    public static Vector2 BeginScrollView(Vector2 position, params GuiSize[] options)
    {
        var parent = frames.Peek();
        var rect = NextRect(Vector2.zero, true, true, options, NewScrollGroup());
        var group = phase == GuiPhase.Layout ? parent.group.items[^1].group! : NextGroup() ?? Stray(rect);
        var id = nextId++;
        if (phase == GuiPhase.Paint)
        {
            var room = Math.Max(0f, group.contentSize.y - group.rect.height);
            position = PointerState.Scroll(id, Intersect(Clip, rect), position);
            position = new Vector2(0f, Math.Clamp(position.y, 0f, room));
            if (room > 0f)
                DrawScrollBar(rect, position.y, room, group.contentSize.y);
        }
        frames.Push(new Frame(group, parent.offset + position, Intersect(Clip, rect)));
        return position;
    }

    public static void EndScrollView() => Close();

    static GuiGroup NewScrollGroup() =>
        new()
        {
            vertical = true,
            scroll = true,
            spacing = skin.spacing,
        };

    static void DrawScrollBar(Rect view, float position, float room, float content)
    {
        var bar = new Rect(view.xMax - skin.barSize, view.y, skin.barSize, view.height);
        var length = Math.Max(skin.barSize * 2f, view.height * view.height / content);
        var knob = new Rect(bar.x, bar.y + (view.height - length) * (position / room), bar.width, length);
        DrawFill(bar, skin.track);
        DrawFill(knob, skin.knob);
    }

    static void OpenGroup(bool vertical, GuiSize[] options)
    {
        var parent = frames.Peek();
        var fresh = new GuiGroup { vertical = vertical, spacing = skin.spacing };
        var rect = NextRect(Vector2.zero, true, false, options, fresh);
        var group = phase == GuiPhase.Layout ? fresh : NextGroup() ?? Stray(rect);
        frames.Push(new Frame(group, parent.offset, parent.clip));
    }

    static void Close()
    {
        // The outermost frame is the client's own; a surplus close is a client's mistake and changes nothing.
        if (frames.Count > 1)
            frames.Pop();
    }

    // A group that the measuring half did not see: its items fall back to being stacked.
    static GuiGroup Stray(Rect rect) => new() { vertical = true, rect = rect };

    static Rect ScreenGui()
    {
        var inverse = matrix.inverse;
        var a = inverse.MultiplyPoint3x4(Vector3.zero);
        var b = inverse.MultiplyPoint3x4(new Vector3(Screen.width, Screen.height, 0f));
        return Rect.MinMaxRect(Math.Min(a.x, b.x), Math.Min(a.y, b.y), Math.Max(a.x, b.x), Math.Max(a.y, b.y));
    }
}
