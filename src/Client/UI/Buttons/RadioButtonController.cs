using System.Collections.Generic;
using Engine;

namespace ZUIScripts;

/// <summary>Makes a group of extended buttons behave as radio buttons: the selected one is disabled and marked.</summary>
public class RadioButtonController : Behaviour
{
    public List<ButtonExtends> btnList = [];

    [Stored]
    private int _selected;

    public bool playOnStart;
    public EngineEvent onChange = new();

    public int Selected
    {
        get => _selected;
        set
        {
            if (value < 0 || value >= btnList.Count)
                throw new System.ArgumentOutOfRangeException(nameof(value), value, "no button of that index");
            _selected = value;
            UpdateList();
        }
    }

    protected override void Start()
    {
        if (playOnStart)
            UpdateList();
    }

    /// <summary>Selects the given button; templates bind it to the buttons' clicks.</summary>
    public void OnSelect(ButtonExtends btn)
    {
        var index = btnList.IndexOf(btn);
        if (index >= 0)
            _selected = index;
        UpdateList();
        onChange.Invoke();
    }

    public void UpdateList()
    {
        foreach (var button in btnList)
        {
            button.IsEnabled = true;
            button.IsSelected = false;
        }
        // A selection outside the list (none chosen yet, or a shorter list) leaves every button selectable.
        if (_selected < 0 || _selected >= btnList.Count)
            return;
        btnList[_selected].IsEnabled = false;
        btnList[_selected].IsSelected = true;
    }
}
