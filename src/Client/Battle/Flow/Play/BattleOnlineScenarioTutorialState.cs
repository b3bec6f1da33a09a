using Engine;
using FocusObject = Nemor.ViewModel.TutorialFocusObject;

namespace Nemor;

/// <summary>
/// The in-battle scene of the first two battle tutorials. Its script steers the cockpit through UI callbacks (seal
/// and unseal buttons, a focus frame, undying characters, full gauges) and waits for the trigger events that the
/// cockpit's buttons write while the scene is up. Its exits move on at once, without the fade.
/// </summary>
public partial class BattleOnlineScenarioTutorialState
{
    private const string BattleViewKey = "battleUIView";

    // Layout units between a lifted control and the talk window raised above it.
    private const float TalkClearance = 12f;

    // A lesson comes up while the player is tapping to attack: those taps must not read its lines away unseen, so a
    // line stands complete for a second before a tap moves it on.
    private const int LessonHoldFrames = 60;

    protected override int TapHoldFrames => LessonHoldFrames;

    public BasicControllerState state;
    public readonly Dictionary<string, Func<int, FocusObject>> onFocusEventCallbacks = new();
    public readonly Dictionary<string, Action> onContaintsInCallbacks = new();

    private BattleUIView Cockpit => state?.UI?.BattleUIView?.view is { } view && view ? view : null;

    private TutorialUIView Tutorial => state?.UI?.TutorialUIView?.view is { } view && view ? view : null;

    public override void OnToBattleStart() =>
        BattleOnlineStartStateTransition.Transite(new BattleOnlineStartStateParameter(parameter));

    public override void OnToBattleOnlinePlaying() =>
        BattleOnlinePlayingStateTransition.Transite(new BattleOnlinePlayingStateParameter(parameter));

    public override void OnToBattleClear() =>
        BattleOnlineClearTutorialStateTransition.Transite(new BattleOnlineClearTutorialStateParameter(parameter));

    public override void OnStateEnterOverride(BattleOnlineScenarioTutorialStateParameter parameter)
    {
        state = Context;
        var cockpit = Cockpit;
        if (cockpit == null)
            return;
        var model = cockpit.viewModel;
        model.actToggleAutoMode = ToggleAutoMode;
        model.actReservePlayer1 = OnReservePlayer1;
        model.actFAButton = FAButton;
        model.actVekButtons = VekButtons;
        cockpit.SetCompleteVekOpenCallback(OnVekClick);
        // The cockpit fills its focus list only for a lesson: the script names its controls by these indexes.
        cockpit.SetFocusList();
        onFocusEventCallbacks[BattleViewKey] = cockpit.GetTutorialFocusObject;
        onContaintsInCallbacks[BattleViewKey] = cockpit.ContaintsIn;
    }

    public override void OnStateExitOverride()
    {
        // The first tutorial's opening scene holds the battle camera still; play follows the party again.
        if (parameter is { IsFromBattleStart: true } && TutorialManager.instance.IsBattleTutorial1() && state != null)
        {
            var main = state.VirtualCameraManager.GetCamera(VirtualCameraManager.CameraType.MAIN);
            if (main)
                main.enabled = true;
        }
        if (Cockpit is { } cockpit)
        {
            var model = cockpit.viewModel;
            model.actToggleAutoMode = null;
            model.actReservePlayer1 = null;
            model.actFAButton = null;
            model.actVekButtons = null;
            cockpit.SetCompleteVekOpenCallback(null);
        }
        // Play takes the cockpit back whole: no control stays lifted above the guide's layer.
        Tutorial?.ResetFocus();
        RaiseTalk(0f);
        onFocusEventCallbacks.Clear();
        onContaintsInCallbacks.Clear();
        state = null;
        base.OnStateExitOverride();
    }

    public override void OnLoadScenario(ScenarioAssetLoader loader)
    {
        base.OnLoadScenario(loader);
        if (env != null)
            env.isTutorial = true;
    }

    /// <summary>Writes a trigger event for the tutorial script to wait on.</summary>
    public void SendEventTrigger(string message)
    {
        if (env != null)
            env.triggerEvent = message;
    }

    public bool ToggleAutoMode()
    {
        if (!state.EnableAutoMode)
            return false;
        state.AutoMode = !state.AutoMode;
        GameConfig.Battle.autoEnabled = state.AutoMode;
        state.ChangeAutoMode();
        SendEventTrigger("auto_pushed");
        return true;
    }

    public bool OnReservePlayer1()
    {
        Cockpit?.SealedReserveMember1(true);
        Cockpit?.SealedReserveMember2(true);
        SendEventTrigger("character_change_pushed");
        return state.partyManager.ChangeCharacter(1, true);
    }

    public bool FAButton()
    {
        foreach (var player in state.partyManager.PlayerList)
            if (player.Force != null)
                player.Force.IsAddPointEnabled = false;
        Cockpit?.SealedFAButton(true);
        SendEventTrigger("force_ability_pushed");
        return state.ExecFA(true);
    }

    public bool VekButtons(int id)
    {
        SendEventTrigger("vek_pushed");
        return state.ExecVek(id, true);
    }

    public void OnVekClick() => SendEventTrigger("launcher_pushed");

    /// <summary>Puts the lifted controls back; the talk window, raised over them, comes down to its own place.</summary>
    public void ResetFocus()
    {
        SendEventTrigger("focus_end");
        Tutorial?.ResetFocus();
        RaiseTalk(0f);
    }

    public override void OnUICallback(string value, string arg1, int arg2)
    {
        Log.Warning("OnUICallback:" + value + ",arg1=" + arg1 + ",arg2=" + arg2);
        switch (value)
        {
            case "focus_set":
                // A scene's command may leave out its target's name; it then names no target and no slide-in.
                if (onFocusEventCallbacks.TryGetValue(arg1 ?? "", out var focus) && focus(arg2) is { } target)
                {
                    Tutorial?.SetFocus(target);
                    KeepTalkAbove(target.focusChild, target.cursolChild);
                }
                FocusStep(arg2);
                break;
            case "focus_reset":
                ResetFocus();
                break;
            case "containts_in":
                // Likewise a slide-in command without the part's name slides nothing in.
                if (onContaintsInCallbacks.TryGetValue(arg1 ?? "", out var slideIn))
                    slideIn();
                break;
            case "tutorial_background_active":
                Tutorial?.SetActiveBackground(true);
                break;
            case "tutorial_background_inactive":
                Tutorial?.SetActiveBackground(false);
                if (arg2 == 4)
                {
                    Cockpit?.AtVek(1)?.SetEnabled(true);
                    Cockpit?.AtVek(2)?.SetEnabled(true);
                }
                break;
        }
    }

    // A lifted control stays in sight above the guide's layer, and so does what the guide says about it: the talk
    // window rises until its bottom clears the control's top, its frame and the hand that points at it.
    private void KeepTalkAbove(Transform control, Transform frame)
    {
        if (
            view?.view is not { } messages
            || !messages
            || !messages.talk
            || control is not Engine.UI.RectTransform lifted
        )
            return;
        Span<Vector3> corners = stackalloc Vector3[4];
        // A control's buttons may stand out of its own rectangle: all that it shows counts.
        var (controlBottom, controlTop) = (float.MaxValue, float.MinValue);
        foreach (var part in lifted.sceneObject.GetComponentsInChildren<Engine.UI.RectTransform>(false))
        {
            part.GetWorldCorners(corners);
            (controlBottom, controlTop) = (MathF.Min(controlBottom, corners[0].y), MathF.Max(controlTop, corners[1].y));
        }
        foreach (var mark in new[] { frame as Engine.UI.RectTransform, Tutorial?.pointer })
        {
            if (!mark || !mark.sceneObject.activeInHierarchy)
                continue;
            mark.GetWorldCorners(corners);
            controlTop = MathF.Max(controlTop, corners[1].y);
        }
        messages.talk.GetWorldCorners(corners);
        var (talkBottom, talkTop) = (corners[0].y, corners[1].y);
        var scale = messages.talk.parent ? messages.talk.parent.lossyScale.y : 1f;
        if (scale <= 0f || controlBottom >= talkTop)
            return;
        var gap = controlTop - talkBottom;
        if (gap > -TalkClearance * scale)
            RaiseTalk(messages.TalkRaise + gap / scale + TalkClearance);
    }

    // The speakers' pictures rise with their talk window: they stand behind it wherever it is, and never show
    // their cut lower edge over the cockpit below it.
    private void RaiseTalk(float by)
    {
        if (view?.view is { } messages && messages)
            messages.RaiseTalk(by);
        if (mainView?.view is { } stage && stage)
            stage.RaiseCharacters(by);
    }

    // What each focus step of the tutorial script unlocks or locks.
    private void FocusStep(int step)
    {
        var cockpit = Cockpit;
        switch (step)
        {
            case 0:
                state = Context;
                foreach (var player in state.partyManager.PlayerList)
                {
                    player.Combat.IsUndead = true;
                    if (player.Force != null)
                        player.Force.IsAddPointEnabled = false;
                }
                cockpit?.SealedTargetLockButton(true);
                cockpit?.SealedPauseButton(true);
                cockpit?.SealedAutoButton(true);
                cockpit?.SealedReserveMember1(true);
                cockpit?.SealedReserveMember2(true);
                cockpit?.SealedFAButton(true);
                cockpit?.SealedVeks(true);
                break;
            case 2:
                cockpit?.SealedReserveMember1(false);
                cockpit?.SealedReserveMember2(false);
                cockpit?.SealedVeks(true);
                foreach (var enemy in state.enemyManager.EnemyList)
                {
                    enemy.Combat.IsUndead = true;
                    enemy.Combat.IsAlwaysDeadBySkill = true;
                }
                break;
            case 3:
                cockpit?.SealedFAButton(false);
                foreach (var player in state.partyManager.PlayerList)
                    if (player.Force != null)
                        player.Force.IsAddPointEnabled = true;
                if (state.Player?.Force is { } force)
                    force.AddPoint(force.GetPointMax());
                cockpit?.SetForceLevelMax();
                break;
            case 4:
                cockpit?.SetEnabledFAButton(false);
                if (state.Player is { } controlled)
                {
                    controlled.Combat.HealMana(controlled.Combat.MaxMana, true, false);
                    controlled.Combat.SystemInvincible = true;
                }
                cockpit?.AtVek(0)?.SetSealed(false);
                break;
            case 5:
                cockpit?.SealedAutoButton(false);
                break;
        }
    }
}
