using System;
using Engine.UI;

/// <summary>An earlier result page that nothing opens: a touch anywhere goes on.</summary>
public class BattleModalResult1UIView : UIView
{
    public Button TouchScreen;

    public void AddTouchScreenButtonListener(Action listener) => ButtonListeners.Add(TouchScreen, listener);

    public void RemoveTouchScreenButtonListener(Action listener) => ButtonListeners.Remove(TouchScreen, listener);
}
