using System;
using System.Collections.Generic;
using Engine;
using Engine.UI;

public partial class AndroidBackKey
{
    /// <summary>
    /// One answer to the back key. Bound to a button, it taps the button's middle, so that a dialog lying over the
    /// button blocks the key exactly as it blocks a finger. The middle, not the pivot: a button placed by a pivot
    /// outside its own rectangle (a margin below a dialog's bottom edge) would take no tap at its pivot.
    /// </summary>
    public class KeyAction
    {
        public readonly ActionHandler handler;
        public readonly Action action;
        public readonly RectTransform rectTransform;
        public readonly Camera camera;
        public readonly BackKeyComponentBase button;
        public readonly bool ignoreRaycast;
        private readonly List<HitResult> raycastResults = [];

        public KeyAction(Action action)
            : this(null, action, null, null, false) { }

        public KeyAction(
            BackKeyComponentBase button,
            Action action,
            Camera camera,
            RectTransform rectTransform,
            bool ignoreRaycast
        )
        {
            handler = new ActionHandler { action = this };
            this.button = button;
            this.action = action;
            this.camera = camera;
            this.rectTransform = rectTransform;
            this.ignoreRaycast = ignoreRaycast;
        }

        /// <summary>Whether the press was consumed.</summary>
        public bool Invoke()
        {
            if (camera && rectTransform)
            {
                Span<Vector3> corners = stackalloc Vector3[4];
                rectTransform.GetWorldCorners(corners);
                var screen = RectMath.WorldToScreenPoint(camera, (corners[0] + corners[2]) * 0.5f);
                return ExecuteFakeClickEvent(new Vector2(screen.x, screen.y));
            }
            if (action is null)
                return false;
            action();
            return true;
        }

        public bool ExecuteFakeClickEvent(Vector2 position)
        {
            if (button)
            {
                // While a tutorial's guide holds a control lifted the back key does nothing: the guided screens take
                // the key away for their tutorials, and a lifted button that answered it would hand it back.
                if (!button.IsEnable() || TutorialUIView.Holds(button.transform))
                    return false;
                if (ignoreRaycast)
                {
                    button.InvokeClickEvent();
                    return true;
                }
            }
            var pointer = new PointerEvent(UIInput.current)
            {
                pointerId = 0,
                button = PointerButton.Left,
                delta = Vector2.zero,
                position = position,
            };
            UIRaycaster.RaycastAll(position, raycastResults);
            var hit = FindFirstRaycast(raycastResults);
            raycastResults.Clear();
            if (!hit.isValid)
                return false;
            if (!IsSelfOrChild(rectTransform, hit.sceneObject.transform))
                return false;
            EventRouting.ExecuteHierarchy(hit.sceneObject, pointer, EventRouting.pointerClickHandler);
            return true;
        }

        public static HitResult FindFirstRaycast(List<HitResult> results)
        {
            foreach (var result in results)
                if (result.sceneObject)
                    return result;
            return default;
        }

        public static bool IsSelfOrChild(Transform self, Transform candidate)
        {
            for (var current = candidate; current; current = current.parent)
                if (current == self)
                    return true;
            return false;
        }
    }
}
