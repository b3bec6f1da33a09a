/*
 * Exercises three kinds of pointer-driven UI on real scene objects: selection icons with an upper
 * limit, click entries that raise named events, and a relay that passes pointer events to another
 * object. Each test builds its own objects, calls the click or pointer handlers directly instead
 * of going through input, and compares what was recorded. The order of the recorded strings is
 * part of what is checked, not only their presence.
 */
using Engine;
using Engine.UI;
using Nemor;

namespace Client.Tests.UI;

[Collection(Client.Tests.AI.EngineStatics.Name)]
public class SelectionAndNamedEventTests : UIScene
{
    /// <summary>
    /// Keeps the last index it was given, so the test can read the number an icon would show. A
    /// field still at 0 looks the same as one set to 0.
    /// </summary>
    public class NumberedIcon : IconButton
    {
        public int shown;

        public override void SetSelectionIndex(int index) => shown = index;
    }

    [Fact]
    public void SelectingUpToTheMaximumLocksTheRestAndDeselectingRenumbers()
    {
        // The three handlers share this list and the dictionary, which is how a click on one icon
        // can lock or renumber the others.
        var selected = new List<uint>();
        var handlers = new Dictionary<uint, SelectionIconButtonDelegateHandler>();
        foreach (var id in new uint[] { 1, 2, 3 })
        {
            var holder = new SceneObject($"Icon{id}");
            var icon = holder.AddComponent<NumberedIcon>();
            icon.button = holder.AddComponent<Button>();
            handlers[id] = new SelectionIconButtonDelegateHandler
            {
                id = id,
                selectionMaxCount = 2,
                iconButton = icon,
                selectionCollection = selected,
                handlerCollection = handlers,
            };
        }
        NumberedIcon Icon(uint id) => (NumberedIcon)handlers[id].iconButton;

        handlers[1].onClicks(null);
        handlers[2].onClicks(null);
        Assert.False(Icon(3).button.interactable);
        // The handler is called directly, past the locked button, so the limit of two has to hold
        // in the handler as well.
        handlers[3].onClicks(null);
        Assert.Equal([1u, 2u], selected);

        // Removing 1 leaves only 2 in the list, so icon 2 moves up to number 1 and icon 1 gets 0.
        // With one place free again, icon 3 is unlocked too.
        handlers[1].onClicks(null);
        Assert.Equal((0, 1), (Icon(1).shown, Icon(2).shown));
        Assert.All(handlers.Values, handler => Assert.True(handler.iconButton.button.interactable));
    }

    [Fact]
    public void ClickEntriesRaiseTheirNamesInOrderWithTheirValues()
    {
        var dispatcher = new EventDispatcher();
        // The trigger gets no reference to a dispatcher, so this one has to be made the current
        // instance before the clicks.
        dispatcher.SetInstance();
        var raised = new List<string>();
        dispatcher.AddEventListener("log.pressed", bag => raised.Add("pressed " + bag.Get<string>("value")));
        dispatcher.AddEventListener("log.closed", bag => raised.Add("closed " + bag.Get<string>("value")));
        var trigger = new SceneObject("Log").AddComponent<EventTrigger>();
        trigger.mClick =
        [
            new InputList { mInputName = "log.pressed", mInputValue = "a" },
            new InputList { mInputName = "log.closed", mInputValue = "b" },
        ];

        // Just the left click may raise the names; the right click and the pointer-up would show
        // up as extra entries in the list.
        trigger.OnPointerClick(new PointerEvent(null) { button = PointerButton.Right });
        trigger.OnPointerClick(new PointerEvent(null) { button = PointerButton.Left });
        trigger.OnPointerUp(new PointerEvent(null) { button = PointerButton.Left });

        Assert.Equal(["pressed a", "closed b"], raised);
    }

    [Fact]
    public void RelayPassesClicksToTriggerThenButtonDragsToTriggerOnlyAndNothingWhileTargetIsInactive()
    {
        var heard = new List<string>();
        var target = new SceneObject("Target");
        var trigger = target.AddComponent<PointerEventTrigger>();
        foreach (var kind in new[] { EventTriggerKind.PointerClick, EventTriggerKind.BeginDrag })
        {
            var entry = new PointerEventTrigger.Entry { eventID = kind };
            entry.callback.AddListener(_ => heard.Add("trigger " + kind));
            trigger.triggers.Add(entry);
        }
        target.AddComponent<Button>().onClick.AddListener(() => heard.Add("button"));
        var relayObject = new SceneObject("Relay");
        // The relay stays inactive until its target is assigned, so it is never active without
        // one.
        relayObject.SetActive(false);
        var relay = relayObject.AddComponent<BypassEvent>();
        relay.target = target;
        relayObject.SetActive(true);

        relay.OnPointerClick(new PointerEvent(null) { button = PointerButton.Left });
        relay.OnBeginDrag(new PointerEvent(null));
        target.SetActive(false);
        relay.OnPointerClick(new PointerEvent(null) { button = PointerButton.Left });

        Assert.Equal(["trigger PointerClick", "button", "trigger BeginDrag"], heard);
    }
}
