/*
 * Gives callers one entry point per button and for the target display, while the parts themselves
 * are public fields set from outside. Button calls run through the static helpers Add and Remove,
 * and target calls are handed on to TargetEnemyParts or the icon changer. The methods check a part
 * before writing to it, so a layout lacking some of them still works with the rest.
 */
using System;
using Engine;
using Engine.UI;

/// <summary>
/// An early, simpler battle screen kept beside the cockpit: plain buttons whose listeners the caller adds, the
/// target's bar and icon, and the time. Nothing in the game opens it.
/// </summary>
public class BattleMainUIView : UIView
{
    public Button Vek1;
    public Button Vek2;
    public Button Vek3;
    public Button AutoOff;
    public Button AutoOn;
    public Button ForceAbility;
    public Button ReservePlayer1;
    public Button ReservePlayer2;
    public Button Stamp;
    public Button Lock;
    public Button Pause;
    public HPBarParts _currentTargetBarParts;
    public ImageChangerParts CurrentTargetIcon;
    public Text Time;
    public TargetEnemyParts _targetEnemyParts;

    /// <summary>
    /// Does nothing with the time it is given; what the view shows changes only through the setters
    /// below.
    /// </summary>
    public void Execute(float deltaTime) { }

    /// <summary>
    /// Can hand back an unset reference, so check the result before use, as ChangeTarget does.
    /// </summary>
    public TargetEnemyParts GetTargetEnemy() => _targetEnemyParts;

    /// <summary>
    /// Writes to CurrentTargetIcon, a different icon from the one inside _targetEnemyParts that
    /// ChangeTarget switches; a caller showing both must call both.
    /// </summary>
    public void SetTargetImage(string value)
    {
        if (CurrentTargetIcon)
            CurrentTargetIcon.ChangeImage(value);
    }

    /// <summary>
    /// Takes finished text and does no formatting. TimeLimit.Format gives a matching form: 1 minute
    /// and 5 seconds become "01:05".
    /// </summary>
    public void SetTimeText(string value)
    {
        if (Time)
            Time.text = value;
    }

    public void ChangeTarget(string enemy_id, string enemy_name, bool is_boss)
    {
        // No layout of the game builds this view, so its target part may be unset; the target is then not shown.
        if (!_targetEnemyParts)
            return;
        _targetEnemyParts.SetName(enemy_name);
        // The enemy's id doubles as the name of the icon image, and the boss flag switches the
        // badge both on and off, so a normal enemy after a boss clears it.
        _targetEnemyParts.ChangeIconImage(enemy_id, is_boss);
    }

    private static void Add(Button button, Action callback)
    {
        if (button)
            button.onClick.AddListener(callback);
    }

    /// <summary>
    /// Pass the same delegate that was added: two lambdas written separately are not equal, even
    /// with the same body.
    /// </summary>
    private static void Remove(Button button, Action callback)
    {
        if (button)
            button.onClick.RemoveListener(callback);
    }

    public void AddPauseButtonListener(Action callback) => Add(Pause, callback);

    public void RemovePauseButtonListener(Action callback) => Remove(Pause, callback);

    public void AddVek1ButtonListener(Action callback) => Add(Vek1, callback);

    public void RemoveVek1ButtonListener(Action callback) => Remove(Vek1, callback);

    public void AddVek2ButtonListener(Action callback) => Add(Vek2, callback);

    public void RemoveVek2ButtonListener(Action callback) => Remove(Vek2, callback);

    public void AddVek3ButtonListener(Action callback) => Add(Vek3, callback);

    public void RemoveVek3ButtonListener(Action callback) => Remove(Vek3, callback);

    public void AddAutoOffButtonListener(Action callback) => Add(AutoOff, callback);

    public void RemoveAutoOffButtonListener(Action callback) => Remove(AutoOff, callback);

    public void AddAutoOnButtonListener(Action callback) => Add(AutoOn, callback);

    public void RemoveAutoOnButtonListener(Action callback) => Remove(AutoOn, callback);

    public void AddForceAbilityButtonListener(Action callback) => Add(ForceAbility, callback);

    public void RemoveForceAbilityButtonListener(Action callback) => Remove(ForceAbility, callback);

    public void AddReservePlayer1ButtonListener(Action callback) => Add(ReservePlayer1, callback);

    public void RemoveReservePlayer1ButtonListener(Action callback) => Remove(ReservePlayer1, callback);

    public void AddReservePlayer2ButtonListener(Action callback) => Add(ReservePlayer2, callback);

    public void RemoveReservePlayer2ButtonListener(Action callback) => Remove(ReservePlayer2, callback);

    public void AddStampButtonListener(Action callback) => Add(Stamp, callback);

    public void RemoveStampButtonListener(Action callback) => Remove(Stamp, callback);

    public void AddLockButtonListener(Action callback) => Add(Lock, callback);

    public void RemoveLockButtonListener(Action callback) => Remove(Lock, callback);
}
