/*
 * Holds one lazily made instance whose list serves as a stack of key actions, with a single base
 * action beneath it. The static members forward to that instance. A press is noticed only while
 * Execute is being called: it reads the input and hands over to Invoke, which walks the list from
 * its end. An owner such as BackKeyComponent pushes an action, keeps the returned handler and
 * gives it back to Remove once it is disabled or clicked.
 */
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

    /// <summary>
    /// Neither accessor creates the instance: without one it reads false and a written value is
    /// dropped.
    /// </summary>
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

    public void _Execute()
    {
        if (Input.backPressed)
            Invoke();
    }

    public void Invoke()
    {
        if (!_enabled)
            return;
        // With actions A, B, C pushed in that order, C is asked first; if it returns false it
        // stays in the list and B is asked.
        for (var i = keyActions.Count - 1; i >= 0; i--)
        {
            var keyAction = keyActions[i];
            if (keyAction is null || !keyAction.Invoke())
                continue;
            // Removed by reference, not by index, because the action may have removed itself
            // already: a button's click runs BackKeyComponent.OnClick, which calls Remove.
            // Removing it again then does nothing.
            keyActions.Remove(keyAction);
            return;
        }
        if (baseKeyAction is null)
            return;
        // Cleared before it runs, so that a base action the answering screen sets anew survives the press.
        var answering = baseKeyAction;
        baseKeyAction = null;
        answering.Invoke();
    }

    public void _Clear()
    {
        keyActions.Clear();
        baseKeyAction = null;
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
        // Without a live camera nothing is pushed and the caller gets null, which Remove accepts
        // as a handler and ignores.
        if (!camera)
        {
            Log.Warning("camera not found.");
            return null;
        }
        var keyAction = new KeyAction(button, action, camera, rectTransform, ignoreRaycastBlock);
        keyActions.Add(keyAction);
        return keyAction.handler;
    }

    /// <summary>
    /// Matches the handler by reference, so a handler whose action has already gone yields null.
    /// </summary>
    public KeyAction GetAction(ActionHandler handler) =>
        handler is null ? null : keyActions.Find(keyAction => keyAction.handler == handler);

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
