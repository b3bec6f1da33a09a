using System;
using Engine.UI;

/// <summary>A bare result page with one OK button; nothing creates it.</summary>
public class BattleResult2UIView : UIView
{
    public Button OK;

    public void AddOKButtonListener(Action listener)
    {
        if (OK)
            OK.onClick.AddListener(listener);
    }

    public void RemoveOKButtonListener(Action listener)
    {
        if (OK)
            OK.onClick.RemoveListener(listener);
    }
}
