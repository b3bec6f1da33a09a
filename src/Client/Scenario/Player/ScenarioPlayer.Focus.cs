using System;

namespace Nemor;

public partial class ScenarioPlayer
{
    public void RegisterUIFocusEventCallback(string key, Func<int, ViewModel.TutorialFocusObject> provider) =>
        onFocusEventCallbacks[key] = provider;

    public void UnregisterUIFocusEventCallback(string key) => onFocusEventCallbacks.Remove(key);

    public void SendEventTrigger(string message)
    {
        if (Env is not null)
            Env.triggerEvent = message;
    }

    // Focus needs the tutorial view, which belongs to the tutorial's screens; until then a focus request is ignored.
    void OnUICallback(string value, string key, int number)
    {
        if (value == "focus_reset")
            ResetFocus();
    }

    public void ResetFocus()
    {
        if (Env is not null)
            Env.triggerEvent = "focus_end";
    }
}
