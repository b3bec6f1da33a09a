/*
 * Tracks the toggles registered with it and turns the others off when one comes on. Toggle
 * registers itself when enabled and leaves when disabled, asks IsOnlyOneOn before switching off,
 * and calls NotifyToggleOn after storing its new state.
 */
namespace Engine.UI;

/// <summary>Keeps at most one of its toggles on; with <see cref="allowSwitchOff"/> off, exactly one once any is.</summary>
public sealed class ToggleGroup : Behaviour
{
    public bool allowSwitchOff;

    readonly List<Toggle> toggles = new();

    public bool AnyTogglesOn()
    {
        foreach (var toggle in toggles)
            if (toggle.isOn)
                return true;
        return false;
    }

    public Toggle? GetFirstActiveToggle()
    {
        foreach (var toggle in toggles)
            if (toggle.isOn)
                return toggle;
        return null;
    }

    public void SetAllTogglesOff(bool sendCallback = true)
    {
        var allowed = allowSwitchOff;
        // Toggle.Set refuses to turn off the last one while this is false, so it is raised for the
        // loop and then restored.
        allowSwitchOff = true;
        foreach (var toggle in toggles)
            toggle.Set(false, sendCallback);
        allowSwitchOff = allowed;
    }

    internal void Register(Toggle toggle)
    {
        // A toggle can register both on joining the group and on being enabled; the check keeps it
        // listed once.
        if (!toggles.Contains(toggle))
            toggles.Add(toggle);
    }

    internal void Unregister(Toggle toggle) => toggles.Remove(toggle);

    internal bool IsOnlyOneOn(Toggle toggle)
    {
        foreach (var other in toggles)
            if (!ReferenceEquals(other, toggle) && other.isOn)
                return false;
        return toggle.isOn;
    }

    internal void NotifyToggleOn(Toggle toggle, bool sendCallback = true)
    {
        var allowed = allowSwitchOff;
        allowSwitchOff = true;
        // Turning a toggle off never calls back into this method, so the loop doesn't recurse.
        foreach (var other in toggles)
            if (!ReferenceEquals(other, toggle))
                other.Set(false, sendCallback);
        allowSwitchOff = allowed;
    }
}
