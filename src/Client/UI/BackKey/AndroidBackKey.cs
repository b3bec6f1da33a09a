using System;
using System.Collections.Generic;
using Engine;

/// <summary>
/// The back key closes the topmost thing that can be closed: the newest key action that answers, else the screen's
/// base action, which answers one press only.
/// </summary>
public partial class AndroidBackKey
{
    private static AndroidBackKey _instance;
    private bool _enabled = true;
    private KeyAction baseKeyAction;
    private readonly List<KeyAction> keyActions = [];

    public static AndroidBackKey I => _instance ??= new AndroidBackKey();

    public static AndroidBackKey CreateInstance() => I;

    public static void Destroy() => _instance = null;

    public static bool enabled
    {
        get => _instance is not null && _instance._enabled;
        set
        {
            if (_instance is not null)
                _instance._enabled = value;
        }
    }

    public static Action actReturn
    {
        set
        {
            if (value is null)
                I.ResetBaseAction();
            else
                I.SetBaseAction(value);
        }
    }

    public static void Clear() => I._Clear();

    public static void Execute() => I._Execute();

    public static ActionHandler PushAction(Action action) => I.Push(action);

    public static ActionHandler PushAction(
        BackKeyComponentBase button,
        Engine.UI.RectTransform rectTransform,
        Camera camera,
        bool ignoreRaycastBlock
    ) => I.Push(button, null, rectTransform, camera, ignoreRaycastBlock);

    /// <summary>How many frames a press that came while a view was going out waits for it to be gone: half a
    /// second at 60 frames a second, about as long as a dialog takes to leave once its OK is pressed.</summary>
    public const int HeldPressFrames = 30;

    private int heldPressFrames;

    // Counts the key actions ever pushed. A press is held only while none is pushed after it: what opened since
    // (a dialog, an error) is not what the player meant to close.
    private int pushes;
    private int pushesAtPress;

    /// <summary>
    /// Once a frame: a new press is offered at once. One that nothing answered while a view was still going out
    /// (the screen beneath a closing dialog takes no touches until the dialog is gone) is kept: once no view goes out
    /// it is offered again on each frame until something answers it, its hold runs out or a key action is pushed.
    /// </summary>
    public void _Execute()
    {
        if (Input.backPressed)
        {
            heldPressFrames = 0;
            if (!Invoke() && _enabled && ModelBasedUIViewTransitions.anyGoingOut)
            {
                heldPressFrames = HeldPressFrames;
                pushesAtPress = pushes;
            }
            return;
        }
        if (heldPressFrames == 0)
            return;
        heldPressFrames--;
        if (!_enabled || pushes != pushesAtPress)
        {
            heldPressFrames = 0;
            return;
        }
        if (!ModelBasedUIViewTransitions.anyGoingOut && Invoke())
            heldPressFrames = 0;
    }

    /// <summary>Offers one press; whether anything answered it.</summary>
    public bool Invoke()
    {
        if (!_enabled)
            return false;
        for (var i = keyActions.Count - 1; i >= 0; i--)
        {
            var keyAction = keyActions[i];
            if (keyAction is null || !keyAction.Invoke())
                continue;
            keyActions.Remove(keyAction);
            return true;
        }
        if (baseKeyAction is null)
            return false;
        var answering = baseKeyAction;
        baseKeyAction = null;
        answering.Invoke();
        return true;
    }

    public void _Clear()
    {
        keyActions.Clear();
        baseKeyAction = null;
        heldPressFrames = 0;
    }

    public void ResetBaseAction() => baseKeyAction = null;

    public void SetBaseAction(Action action) => baseKeyAction = action is null ? null : new KeyAction(action);

    public void SetBaseAction(
        BackKeyComponentBase button,
        Action action,
        Engine.UI.RectTransform rectTransform,
        Camera camera,
        bool ignoreRaycastBlock
    ) => baseKeyAction = new KeyAction(button, action, camera, rectTransform, ignoreRaycastBlock);

    public ActionHandler Push(Action action)
    {
        var keyAction = new KeyAction(action);
        keyActions.Add(keyAction);
        pushes++;
        return keyAction.handler;
    }

    public ActionHandler Push(
        BackKeyComponentBase button,
        Action action,
        Engine.UI.RectTransform rectTransform,
        Camera camera,
        bool ignoreRaycastBlock
    )
    {
        if (!camera)
        {
            Log.Warning("camera not found.");
            return null;
        }
        var keyAction = new KeyAction(button, action, camera, rectTransform, ignoreRaycastBlock);
        keyActions.Add(keyAction);
        pushes++;
        return keyAction.handler;
    }

    public KeyAction GetAction(ActionHandler handler) =>
        handler is null ? null : keyActions.Find(keyAction => keyAction?.handler == handler);

    public void Remove(ActionHandler handler)
    {
        var keyAction = GetAction(handler);
        if (keyAction is not null)
            keyActions.Remove(keyAction);
    }

    /// <summary>The token by which an owner removes its key action.</summary>
    public class ActionHandler
    {
        public KeyAction action;
    }
}
