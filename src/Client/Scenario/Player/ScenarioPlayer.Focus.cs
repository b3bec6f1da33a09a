using System;
using System.Collections.Generic;
using System.Linq;
using Engine.UI;

namespace Nemor;

/// <summary>
/// The tutorial half of the player: the script asks, through "ui_event", for a control of the host screen to be
/// lifted above the guide layer; the host supplies the controls by key and tells the script what happened on screen.
/// </summary>
public partial class ScenarioPlayer
{
    const int FirstSlot = 1;

    public void RegisterUIFocusEventCallback(string key, Func<int, ViewModel.TutorialFocusObject> provider) =>
        onFocusEventCallbacks[key] = provider;

    public void UnregisterUIFocusEventCallback(string key) => onFocusEventCallbacks.Remove(key);

    // The most controls one screen offers a guide: the screens number theirs from 0, some with gaps (a tab's slots
    // are filled only on that tab), and offer a handful.
    const int MostGuidedControls = 16;

    // Frames between two looks at the screen under a shown talk: often enough to follow a page that grows into place.
    const int TalkClearFrames = 6;

    int talkClearWait;

    // The screen under a guide's talk may still be settling when the talk shows: the talk follows what it would hide.
    void KeepTalkClear()
    {
        if (!isTutorialMode || scenarioUIView.view is not { } ui || !ui || !ui.talkWindow)
            return;
        if (!ui.talkWindow.sceneObject.activeInHierarchy || --talkClearWait > 0)
            return;
        talkClearWait = TalkClearFrames;
        ui.ClearOf(GuidedControls());
    }

    /// <summary>Every control that the screens under the guide offer it to lift, as they stand now.</summary>
    public IEnumerable<RectTransform> GuidedControls()
    {
        foreach (var provider in onFocusEventCallbacks.Values)
            for (var i = 0; i < MostGuidedControls; i++)
                // A screen gives no focus object for an index it has no control at, nor once its view has gone.
                if (provider(i)?.focusChild is RectTransform control && control)
                    yield return control;
    }

    public void SendEventTrigger(string message)
    {
        if (Env is not null)
            Env.triggerEvent = message;
    }

    void OnUICallback(string value, string key, int number)
    {
        if (value == "focus_reset")
        {
            ResetFocus();
            return;
        }
        if (!onFocusEventCallbacks.TryGetValue(key, out var provider))
            return;
        switch (value)
        {
            case "focus_set":
                SetFocus(provider(number), true);
                break;
            case "focus_set_vek":
                SetFocus(provider(LeaderHoldsInFirstSlot(vek: true) ? 2 : 0), true);
                break;
            case "focus_set_gear":
                SetFocus(provider(LeaderHoldsInFirstSlot(vek: false) ? 3 : 1), true);
                break;
            case "focus_set_cannot_tap":
                SetFocus(provider(number), false);
                break;
        }
    }

    // Whether the player's leader has a weapon (or a gear) in its first slot: the focus then goes to the filled slot.
    static bool LeaderHoldsInFirstSlot(bool vek)
    {
        if (GameData.instance.player is not { } player || GameDataUtils.GetLeaderCharacter(player) is not { } leader)
            return false;
        // A leader sent without its slot lists, or without a first slot, holds nothing there: the empty slot's focus.
        return vek
            ? leader.vekSlotStructs?.FirstOrDefault(slot => slot.slot_id == FirstSlot)?.vek_id is > 0
            : leader.gearSlotStructs?.FirstOrDefault(slot => slot.slot_id == FirstSlot)?.gear_id is > 0;
    }

    /// <summary>Fades the guide layer in and then lifts the control; without the layer nothing happens.</summary>
    public void SetFocus(ViewModel.TutorialFocusObject focus, bool touchable)
    {
        if (tutorialUIView?.view is not { } view || !view)
            return;
        ShowTutorialUI(() =>
        {
            if (tutorialUIView?.view is not { } shown || !shown || focus is null)
                return;
            shown.SetContaintsTouchEnable(touchable);
            shown.SetFocus(focus);
        });
    }

    public void ResetFocus()
    {
        if (Env is not null)
            Env.triggerEvent = "focus_end";
        if (tutorialUIView?.view is not { } view || !view)
            return;
        view.ResetFocus();
        HideTutorialUI(null);
    }

    // The guide layer's dimming backdrop starts hidden: it shows with the layer and goes once the layer has faded
    // out, or it would go on dimming the host screen.
    public void ShowTutorialUI(Action onFinished)
    {
        if (tutorialUIView?.view is not { } view || !view)
            return;
        view.SetActiveBackground(true);
        view.ContaintsIn(onFinished);
    }

    public void HideTutorialUI(Action onFinished)
    {
        if (tutorialUIView?.view is { } view && view)
            view.ContaintsOut(() =>
            {
                if (tutorialUIView?.view is { } shown && shown)
                    shown.SetActiveBackground(false);
                onFinished?.Invoke();
            });
    }
}
