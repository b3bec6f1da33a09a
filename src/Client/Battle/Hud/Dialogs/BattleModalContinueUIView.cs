using System;
using Engine.UI;

/// <summary>An earlier continue dialog that nothing opens: give up or come back.</summary>
public class BattleModalContinueUIView : UIView
{
    public Button Retire;
    public Button Reborn;

    public void AddRetireButtonListener(Action listener) => ButtonListeners.Add(Retire, listener);

    public void RemoveRetireButtonListener(Action listener) => ButtonListeners.Remove(Retire, listener);

    public void AddRebornButtonListener(Action listener) => ButtonListeners.Add(Reborn, listener);

    public void RemoveRebornButtonListener(Action listener) => ButtonListeners.Remove(Reborn, listener);
}
