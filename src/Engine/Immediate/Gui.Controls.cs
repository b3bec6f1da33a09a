/*
 * Draws the GUI's controls and turns pointer and key input into their results. An overload that
 * takes layout options claims a rectangle through `NextRect` in both halves of the pass, then
 * hands over to its fixed-rectangle overload while painting. That one draws, reads `PointerState`
 * and records the control; outside the paint half it returns its input unchanged or false.
 * Interactive controls take their id from `nextId` in call order while painting, so pointer and
 * focus state stays with a control only while the same number of ids is taken before it.
 */
namespace Engine.Immediate;

public static partial class Gui
{
    /// <summary>A text in the label style (or <paramref name="style"/>), laid out in the open group.</summary>
    public static void Label(string text, params GuiSize[] options) => Label(text, skin.label, options);

    public static void Label(string text, GuiStyle style, params GuiSize[] options)
    {
        // Runs in both halves: measuring adds an item to the group, painting moves the group's
        // cursor past it. Skipping the call in one half would give later controls their
        // neighbour's rectangle.
        var rect = Place(text, style, options);
        if (phase == GuiPhase.Paint)
            Label(rect, text, style);
    }

    /// <summary>A text at a fixed rectangle.</summary>
    public static void Label(Rect rect, string text, GuiStyle? style = null)
    {
        if (phase != GuiPhase.Paint)
            return;
        style ??= skin.label;
        DrawFill(rect, style.background);
        DrawEdge(rect, style.edge);
        DrawText(rect, text, style);
        Record("label", text, rect);
    }

    /// <summary>A panel with a title at its top, at a fixed rectangle, in the box style.</summary>
    public static void Box(Rect rect, string text = "")
    {
        if (phase != GuiPhase.Paint)
            return;
        var style = skin.box;
        DrawFill(rect, style.background);
        DrawEdge(rect, style.edge);
        DrawText(rect, text, style);
        Record("box", text, rect);
    }

    /// <summary>A push button laid out in the open group: true in the frame it is clicked.</summary>
    public static bool Button(string text, params GuiSize[] options) => Button(text, skin.button, options);

    /// <summary>
    /// Answers false while measuring, so a client's click code runs in the paint half alone, once a
    /// frame.
    /// </summary>
    public static bool Button(string text, GuiStyle style, params GuiSize[] options)
    {
        var rect = Place(text, style, options);
        return phase == GuiPhase.Paint && Button(rect, text, style);
    }

    /// <summary>A push button at a fixed rectangle.</summary>
    public static bool Button(Rect rect, string text, GuiStyle? style = null)
    {
        if (phase != GuiPhase.Paint)
            return false;
        style ??= skin.button;
        var id = nextId++;
        // Input is tested against the part inside the clip, so a button scrolled partly out of
        // view takes no clicks on its hidden part.
        var visible = Intersect(Clip, rect);
        var clicked = PointerState.Click(id, visible);
        // Pressed wins over hover, and hover shows only while the pointer is not held, so dragging
        // across other buttons does not light them up.
        var background =
            PointerState.Pressed(id) ? style.activeBackground
            : PointerState.Over(visible) && !PointerState.held ? style.hoverBackground
            : style.background;
        // A style whose hover or active colour is fully transparent keeps its normal background
        // instead of vanishing.
        DrawFill(rect, background.a > 0f ? background : style.background);
        DrawEdge(rect, style.edge);
        DrawText(rect, text, style);
        Record("button", text, rect);
        return clicked;
    }

    /// <summary>A switch with a check box before its text; answers the value after this frame's clicks.</summary>
    public static bool Toggle(bool value, string text, params GuiSize[] options)
    {
        var style = skin.toggle;
        var size = style.Measure(text);
        // The text's height is added to its width as room for the square box: a text of 60 by 20
        // asks for 80 by 20.
        var rect = NextRect(new Vector2(size.x + size.y, size.y), style.stretchWidth, false, options);
        return phase == GuiPhase.Paint ? Toggle(rect, value, text) : value;
    }

    public static bool Toggle(Rect rect, bool value, string text)
    {
        if (phase != GuiPhase.Paint)
            return value;
        var style = skin.toggle;
        var id = nextId++;
        var visible = Intersect(Clip, rect);
        // The value flips before anything is drawn, so the new state shows in the frame of the
        // click.
        if (PointerState.Click(id, visible))
            value = !value;
        DrawFill(rect, value ? style.activeBackground : style.background);
        DrawEdge(rect, style.edge);
        // With a height of 20 and a vertical padding of 2 the box is 20 - 4 - 4 = 12 wide, and its
        // mark, inset by a quarter, is 6.
        var box = Math.Max(4f, rect.height - 2f * style.paddingY - 4f);
        var boxRect = new Rect(rect.x + style.paddingX, rect.y + (rect.height - box) / 2f, box, box);
        DrawFill(boxRect, skin.track);
        DrawEdge(boxRect, style.edge);
        if (value)
        {
            var inset = box * 0.25f;
            DrawFill(new Rect(boxRect.x + inset, boxRect.y + inset, box - 2f * inset, box - 2f * inset), skin.knob);
        }
        var label = new Rect(boxRect.xMax, rect.y, Math.Max(0f, rect.xMax - boxRect.xMax), rect.height);
        DrawText(label, text, style);
        Record("toggle", text, rect, value);
        return value;
    }

    /// <summary>
    /// A one-line text field: a press gives it the keyboard, typed text is added at its end, Backspace takes the last
    /// character away, Return gives the keyboard back. Answers the text after this frame's edits.
    /// </summary>
    public static string TextField(string text, params GuiSize[] options)
    {
        var style = skin.textField;
        // Null or empty text is measured as one space, so an emptied field still gets the size of
        // a line with a character in it.
        var size = style.Measure(string.IsNullOrEmpty(text) ? " " : text);
        var rect = NextRect(size, style.stretchWidth, false, options);
        return phase == GuiPhase.Paint ? TextField(rect, text) : text;
    }

    public static string TextField(Rect rect, string text)
    {
        text ??= "";
        if (phase != GuiPhase.Paint)
            return text;
        var style = skin.textField;
        var id = nextId++;
        var visible = Intersect(Clip, rect);
        if (PointerState.Click(id, visible))
            PointerState.focus = id;
        else if (PointerState.up && !PointerState.Over(visible) && PointerState.focus == id && PointerState.hot != id)
            PointerState.focus = -1;
        // Read before `Edit`, which may drop the focus on Return; in that frame the field is still
        // drawn and recorded as focused.
        var focused = PointerState.focus == id;
        if (focused)
        {
            PointerState.focusSeen = id;
            text = Edit(text);
        }
        DrawFill(rect, focused ? style.activeBackground : style.background);
        DrawEdge(rect, focused ? skin.knob : style.edge);
        // The caret is added for drawing only; the recorded and returned text never contains it.
        DrawText(rect, focused ? text + "|" : text, style);
        Record("field", text, rect, focused);
        return text;
    }

    /// <summary>
    /// Applies this frame's keys to the end of the text, typed characters first and Backspace after
    /// them, whatever order they were pressed in: "x" with "ab" typed and one Backspace becomes
    /// "xa".
    /// </summary>
    static string Edit(string text)
    {
        foreach (var c in Input.inputString)
            if (!char.IsControl(c))
                text += c;
        // A character outside the basic plane takes two chars, so a trailing low surrogate goes
        // together with the char before it. The length test keeps a lone surrogate from cutting
        // two chars out of one, which would throw.
        for (var i = Input.GetKeyPressCount(Key.Backspace); i > 0 && text.Length > 0; i--)
            text = text[..^(char.IsLowSurrogate(text[^1]) && text.Length > 1 ? 2 : 1)];
        if (Input.GetKeyDown(Key.Return))
            PointerState.focus = -1;
        return text;
    }

    /// <summary>A horizontal slider between <paramref name="min"/> and <paramref name="max"/>; press or drag on it.</summary>
    public static float HorizontalSlider(float value, float min, float max, params GuiSize[] options)
    {
        var height = skin.button.minHeight;
        var rect = NextRect(new Vector2(height * 4f, height), true, false, options);
        return phase == GuiPhase.Paint ? HorizontalSlider(rect, value, min, max) : value;
    }

    public static float HorizontalSlider(Rect rect, float value, float min, float max)
    {
        if (phase != GuiPhase.Paint)
            return value;
        var id = nextId++;
        var visible = Intersect(Clip, rect);
        PointerState.Click(id, visible);
        // The knob takes at most a quarter of the width, and the travel is at least 1 because it
        // is a divisor below.
        var knobWidth = Math.Min(rect.height, rect.width / 4f);
        var travel = Math.Max(1f, rect.width - knobWidth);
        if (PointerState.Pressed(id) && max != min)
        {
            // The knob's centre follows the pointer. On a 200 by 20 slider the knob is 20 and the
            // travel 180, so a pointer 100 from the left gives (100 - 10) / 180 = 0.5. Past either
            // end the value stays at that end.
            var t = Math.Clamp((PointerState.Local().x - rect.x - knobWidth / 2f) / travel, 0f, 1f);
            value = min + (max - min) * t;
        }
        // `min` may exceed `max` for a slider that runs backwards, but `Math.Clamp` throws on
        // reversed bounds, so they are sorted first. A value out of range is corrected even
        // without input.
        var lo = Math.Min(min, max);
        var hi = Math.Max(min, max);
        value = Math.Clamp(value, lo, hi);
        // With `min` 10 and `max` 0, a value of 2.5 sits at -7.5 / -10 = 0.75. Equal bounds put
        // the knob at the left rather than dividing by zero.
        var at = max != min ? (value - min) / (max - min) : 0f;
        var track = new Rect(rect.x, rect.y + rect.height / 2f - skin.barSize / 2f, rect.width, skin.barSize);
        DrawFill(track, skin.track);
        var knob = new Rect(rect.x + travel * at, rect.y, knobWidth, rect.height);
        DrawFill(knob, skin.knob);
        Record("slider", value.ToString(System.Globalization.CultureInfo.InvariantCulture), rect);
        return value;
    }

    /// <summary>
    /// A grid of buttons of which one is chosen, <paramref name="columns"/> to a row; answers the chosen index after
    /// this frame's clicks.
    /// </summary>
    public static int SelectionGrid(int selected, IReadOnlyList<string> texts, int columns, params GuiSize[] options)
    {
        columns = Math.Max(1, columns);
        var style = skin.button;
        // Rounds up so that a partly filled last row counts: 7 texts in 3 columns make (7 + 2) / 3
        // = 3 rows.
        var rows = (texts.Count + columns - 1) / columns;
        var widest = 0f;
        var tallest = style.Measure(" ").y;
        foreach (var text in texts)
        {
            var size = style.Measure(text);
            widest = Math.Max(widest, size.x);
            tallest = Math.Max(tallest, size.y);
        }
        var spacing = skin.spacing;
        var whole = new Vector2(
            widest * columns + spacing * (columns - 1),
            rows * tallest + spacing * Math.Max(0, rows - 1)
        );
        var rect = NextRect(whole, true, false, options);
        if (phase != GuiPhase.Paint)
            return selected;
        // Columns share the width actually given, while rows keep the measured height. At 310 wide
        // with a spacing of 5, three columns are 100 each, and index 4 lands in column 1, row 1,
        // 105 from the left.
        var cellWidth = (rect.width - spacing * (columns - 1)) / columns;
        for (var i = 0; i < texts.Count; i++)
        {
            var cell = new Rect(
                rect.x + (i % columns) * (cellWidth + spacing),
                rect.y + (i / columns) * (tallest + spacing),
                cellWidth,
                tallest
            );
            var id = nextId++;
            var visible = Intersect(Clip, cell);
            if (PointerState.Click(id, visible))
                selected = i;
            // A `selected` outside the list highlights no cell and is returned as it came unless a
            // cell is clicked.
            var on = i == selected;
            DrawFill(cell, on ? style.activeBackground : style.background);
            DrawEdge(cell, on ? skin.knob : style.edge);
            DrawText(cell, texts[i], style, on ? GuiColors.night : null);
            Record("choice", texts[i], cell, on);
        }
        return selected;
    }

    /// <summary>
    /// Claims the next rectangle of the open group for a text in a style; `Label` and `Button` must
    /// call it in both halves.
    /// </summary>
    static Rect Place(string text, GuiStyle style, GuiSize[] options) =>
        NextRect(style.Measure(text), style.stretchWidth, false, options);
}
