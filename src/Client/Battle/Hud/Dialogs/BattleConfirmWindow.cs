using System;
using Engine;

/// <summary>A yes/no window holding its two answers; each must be set before it is used.</summary>
public class BattleConfirmWindow : Behaviour
{
    private Action yes;
    private Action no;

    public void SetYes(Action callback) => yes = callback;

    public void SetNo(Action callback) => no = callback;

    public void Yes() => yes();

    public void No() => no();
}
