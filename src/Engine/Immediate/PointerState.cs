namespace Engine.Immediate;

public static partial class Gui
{
    /// <summary>
    /// The pointer as the pass sees it: one press at a time. A press on a control makes it the hot control, and a
    /// release over the same control is its click; dragging a scroll view's content further than a few units turns
    /// the press into a scroll, and no control is clicked by it. The keyboard goes to the text field last pressed.
    /// </summary>
    internal static class PointerState
    {
        internal static void Reset()
        {
            surface = default;
            down = held = up = false;
            wheel = default;
            hot = hotScroll = focus = focusSeen = pressScroll = -1;
            dragging = downVisible = upVisible = ownsTextInput = false;
            pressAt = scrollAtPress = default;
        }

        public static Vector2 surface;
        public static bool down;
        public static bool held;
        public static bool up;
        public static Vector2 wheel;
        public static int hot = -1;
        public static int hotScroll = -1;
        public static int focus = -1;
        public static int focusSeen = -1;
        static bool dragging;
        static Vector2 pressAt;
        static Vector2 scrollAtPress;
        static int pressScroll = -1;
        static bool downVisible;
        static bool upVisible;
        static bool ownsTextInput;

        /// <summary>Takes this frame's pointer; a press or release edge that stays visible over frames counts once.</summary>
        public static void Read()
        {
            // A finger works the controls as the left button does.
            var position = Input.primaryPointerPosition;
            surface = new Vector2(position.x, Screen.height - position.y);
            var downNow = Input.primaryPointerDown;
            var upNow = Input.primaryPointerUp;
            down = downNow && !downVisible;
            up = upNow && !upVisible;
            downVisible = downNow;
            upVisible = upNow;
            held = Input.primaryPointerHeld;
            wheel = Input.mouseScrollDelta;
            if (down)
            {
                hot = -1;
                pressScroll = -1;
                dragging = false;
                pressAt = surface;
            }
            focusSeen = -1;
        }

        public static void Finish()
        {
            if (up || (!held && !down))
            {
                hot = -1;
                hotScroll = -1;
                pressScroll = -1;
                dragging = false;
            }
            // A field that was not drawn this pass has lost the keyboard.
            if (focus >= 0 && focusSeen != focus)
                focus = -1;
            var wantsText = focus >= 0;
            if (wantsText != ownsTextInput)
            {
                Input.textInputActive = wantsText;
                ownsTextInput = wantsText;
            }
        }

        public static void Forget()
        {
            hot = -1;
            hotScroll = -1;
            pressScroll = -1;
            dragging = false;
            if (focus >= 0 || ownsTextInput)
            {
                focus = -1;
                if (ownsTextInput)
                    Input.textInputActive = false;
                ownsTextInput = false;
            }
        }

        /// <summary>The pointer in the GUI units of the current matrix.</summary>
        public static Vector2 Local()
        {
            var point = matrix.inverse.MultiplyPoint3x4(new Vector3(surface.x, surface.y, 0f));
            return new Vector2(point.x, point.y);
        }

        public static bool Over(Rect rect) => rect.Contains(Local());

        /// <summary>
        /// Presses and clicks of a control at <paramref name="rect"/> (already cut to its view). Answers true on the
        /// release over the control that took the press.
        /// </summary>
        public static bool Click(int id, Rect rect)
        {
            if (down && Over(rect))
                hot = id;
            if (dragging)
                return false;
            return up && hot == id && Over(rect);
        }

        public static bool Pressed(int id) => hot == id && held && !dragging;

        /// <summary>Scrolls a view by dragging its content and by the wheel over it.</summary>
        public static Vector2 Scroll(int id, Rect view, Vector2 position)
        {
            if (down && Over(view))
            {
                // The innermost view under the press is the last one drawn there, so later views take it over.
                pressScroll = id;
                scrollAtPress = position;
            }
            if (held && pressScroll == id)
            {
                var moved = surface - pressAt;
                if (!dragging && moved.magnitude > DragThreshold)
                    dragging = true;
                if (dragging)
                {
                    var scale = MathF.Abs(matrix.m11) > 0f ? MathF.Abs(matrix.m11) : 1f;
                    position = new Vector2(position.x, scrollAtPress.y - moved.y / scale);
                    hotScroll = id;
                }
            }
            if (wheel.y != 0f && Over(view))
                position = new Vector2(position.x, position.y - wheel.y * WheelStep);
            return position;
        }
    }
}
