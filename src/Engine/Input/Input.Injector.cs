/*
 * Queues each platform event as a closure over its arguments, so Input's own state stays still
 * until BeginFrame calls Apply. BeginFrame clears the frame's text and wheel and ages the touches
 * before that, and Reset drops whatever is still queued.
 */
namespace Engine;

public static partial class Input
{
    /// <summary>Buffers platform events between frames, in order, and applies them at the next frame's start.</summary>
    private sealed class Injector : IInputInjector
    {
        private readonly List<Action> pending = [];

        public void PointerMoved(Vector2 position) => pending.Add(() => pointer = position);

        public void PointerButton(int button, bool down) => pending.Add(() => SetButton(button, down));

        /// <summary>
        /// Adds up, because BeginFrame has just zeroed the wheel: two events of 1 give 2.
        /// </summary>
        public void Wheel(Vector2 delta) => pending.Add(() => wheel += delta);

        public void KeyChanged(Key key, bool down) => pending.Add(() => SetKey(key, down));

        public void Text(string text) => pending.Add(() => typed += text);

        public void Composition(string text) => pending.Add(() => compositionString = text ?? "");

        public void Touch(int fingerId, TouchPhase phase, Vector2 position) =>
            pending.Add(() => SetTouch(fingerId, phase, position));

        public void Apply()
        {
            foreach (var change in pending)
                change();
            pending.Clear();
        }

        public void Clear() => pending.Clear();
    }
}
