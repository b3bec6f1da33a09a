/*
 * Drives the toolkit's widgets through simulated pointer, touch-free keyboard and text input and
 * checks the state they end in. A test builds its widget with Control or Box, wires its parts, and
 * calls Refresh so that rectangles are laid out before a click is aimed at them. Pointer events go
 * straight to Events in canvas units converted by Screen, while keys, text and compositions are
 * queued on the shared input injector and take effect when Frames runs. Text tests therefore click
 * the field first, then inject, then run a frame before they look at the field and its label.
 */
using Engine.Text;
using Engine.UI;

namespace Engine.Tests.UI;

public class WidgetTests : UIFixture
{
    /// <summary>
    /// Puts an Image and then the widget on one 200 x 88 box centred at the position. A widget at y
    /// = 0 therefore spans y from -44 to 44, and tests that place two widgets 200 apart can click
    /// one without touching the other.
    /// </summary>
    T Control<T>(string name, Vector2 position)
        where T : Component, new()
    {
        var rect = Box(name, new Vector2(200f, 88f), position: position);
        With<Image>(rect);
        return With<T>(rect);
    }

    [Fact]
    public void TogglesInAGroupKeepOneOn()
    {
        var group = new SceneObject("Group").AddComponent<ToggleGroup>();
        var a = Control<Toggle>("A", new Vector2(0f, 200f));
        var b = Control<Toggle>("B", new Vector2(0f, 0f));
        a.group = group;
        b.group = group;
        a.isOn = true;
        var changes = new List<bool>();
        // The listener is added to B while A is the one that is on, so the list records only what
        // the clicks cause.
        b.onValueChanged.AddListener(changes.Add);
        Refresh();

        Events.Click(Screen(0f, 0f));
        Assert.Equal((false, true), (a.isOn, b.isOn));
        // The second click asks the group's only active toggle to go off. It is refused without an
        // event, which is why the list below holds a single true.
        Events.Click(Screen(0f, 0f));
        Assert.True(b.isOn, "the last one on stays on");
        Assert.Equal(new[] { true }, changes);
    }

    [Fact]
    public void ASliderFollowsThePointerAndRounds()
    {
        var slider = Control<Slider>("Slider", Vector2.zero);
        slider.maxValue = 10f;
        slider.wholeNumbers = true;
        Refresh();

        // The slider runs from x = -100 to x = 100, so -40 lies 60 / 200 = 0.3 of the way along,
        // and 0.3 of the maximum 10 is 3.
        Events.ProcessPointer(1, Screen(-40f, 0f), pressed: true, released: false);
        Assert.Equal(3f, slider.value);
        // The pointer is still down here, well past the right end at x = 100. The value follows it
        // but stops at the maximum instead of growing with the distance.
        Events.ProcessPointer(1, Screen(400f, 0f), pressed: false, released: false);
        Events.ProcessPointer(1, Screen(400f, 0f), pressed: false, released: true);
        Assert.Equal(10f, slider.value);
    }

    [Fact]
    public void ADropdownOpensItsListAndTakesTheChosenOption()
    {
        var dropdown = Control<Dropdown>("Dropdown", new Vector2(0f, 300f));
        // The list hangs below the dropdown: its centre is at y = 300 - 200 = 100, and with a
        // height of 300 it reaches from -50 up to 250, just under the dropdown's own lower edge at
        // 256.
        var template = Box("Template", new Vector2(200f, 300f), dropdown.transform, new Vector2(0f, -200f));
        var scroll = With<ScrollArea>(template);
        var content = Box("Content", new Vector2(200f, 300f), template.transform);
        With<ColumnLayout>(content).childForceExpandHeight = false;
        scroll.content = content;
        var item = Box("Item", new Vector2(200f, 60f), content.transform);
        With<Image>(item);
        With<Toggle>(item);
        // The layout does not stretch its rows, so this preferred height is what fixes the 60-unit
        // spacing that the second click relies on.
        With<LayoutElement>(item).preferredHeight = 60f;
        dropdown.itemText = With<Engine.UI.Text>(Box("Label", new Vector2(200f, 60f), item.transform));
        dropdown.template = template;
        template.sceneObject.SetActive(false);
        dropdown.AddOptions(new[] { "弓", "剣", "杖" });
        var chosen = -1;
        dropdown.onValueChanged.AddListener(v => chosen = v);
        Refresh();

        Events.Click(Screen(0f, 300f));
        Assert.True(dropdown.isExpanded);
        // The opened list needs a layout pass before its rows have the positions that the next
        // click aims at.
        Refresh();
        // Rows of 60 from the list's top edge (y = 250): the second option is centred at y = 160.
        Events.Click(Screen(0f, 160f));

        Assert.Equal(1, chosen);
        Assert.Equal(1, dropdown.value);
        // The choice is reported within the click itself, but the closed state is only checked
        // after a frame has run.
        Frames(1);
        Assert.False(dropdown.isExpanded);
    }

    [Fact]
    public void AnInputFieldFiltersEachCharacterAndMasksPasswords()
    {
        var field = Control<InputField>("Field", Vector2.zero);
        var label = With<Engine.UI.Text>(Box("Text", new Vector2(200f, 88f), field.transform));
        field.textComponent = label;
        field.characterLimit = 4;
        // Returning the null character drops the typed one. A dropped character does not use up
        // the limit: from "1a23456" the letter goes, 1 to 4 fill the four places, and 5 and 6 are
        // cut.
        field.onValidateInput = (_, _, c) => char.IsDigit(c) ? c : '\0';
        field.inputType = InputField.InputType.Password;
        Refresh();

        Events.Click(Screen(0f, 0f));
        global::Engine.Input.injector.Text("1a23456");
        Frames(1);

        Assert.True(field.isFocused);
        Assert.Equal("1234", field.text);
        Assert.Equal("****", label.text);
        Assert.False(label.supportRichText);
    }

    [Fact]
    public void AnAlphanumericFieldShowsWhatIsTypedAndTakesOnlyLettersAndDigits()
    {
        var field = Control<InputField>("Field", Vector2.zero);
        var label = With<Engine.UI.Text>(Box("Text", new Vector2(200f, 88f), field.transform));
        field.textComponent = label;
        // The callback works together with the field type's own filter: 'x' is a letter that the
        // type would accept, and it is still dropped.
        field.onValidateInput = (_, _, c) => c == 'x' ? '\0' : c;
        field.inputType = InputField.InputType.Alphanumeric;
        Refresh();

        Events.Click(Screen(0f, 0f));
        // Spaces, the hyphen, the exclamation mark and the non-ASCII letter fall to the field type
        // and 'x' falls to the callback, which leaves a, B, 1 and 9.
        global::Engine.Input.injector.Text("a B-1 ä!x9");
        Frames(1);

        Assert.Equal("aB19", field.text);
        Assert.Equal("aB19", label.text);
    }

    [Fact]
    public void ChangingTheInputTypeRedrawsTheLabelAtOnce()
    {
        var field = Control<InputField>("Field", Vector2.zero);
        var label = With<Engine.UI.Text>(Box("Text", new Vector2(200f, 88f), field.transform));
        field.textComponent = label;
        field.text = "pass";
        Refresh();
        Assert.Equal("pass", label.text);

        // No Refresh or frame comes between setting the type and reading the label, so the setter
        // itself has to redraw it. The stored text is untouched, which lets the plain word come
        // back afterwards.
        field.inputType = InputField.InputType.Password;
        Assert.Equal("****", label.text);
        field.inputType = InputField.InputType.Standard;
        Assert.Equal("pass", label.text);
    }

    [Fact]
    public void TheImeCompositionShowsAtTheCaretUntilCommitted()
    {
        var field = Control<InputField>("Field", Vector2.zero);
        var label = With<Engine.UI.Text>(Box("Text", new Vector2(200f, 88f), field.transform));
        field.textComponent = label;
        field.text = "名:";
        var changes = 0;
        field.onValueChanged.AddListener(_ => changes++);
        Refresh();

        Events.Click(Screen(0f, 0f));
        // Unfinished composition text is only drawn: the label shows it after the existing text,
        // where the caret stands, while the field's value stays as it was.
        global::Engine.Input.injector.Composition("あか");
        Frames(1);
        Assert.Equal("名:あか", label.text);
        Assert.Equal("名:", field.text);

        global::Engine.Input.injector.Composition("");
        global::Engine.Input.injector.Text("赤");
        Frames(1);
        Assert.Equal("名:赤", field.text);
        // Only the committed character counts as a change; showing the composition raised no
        // event.
        Assert.Equal(1, changes);
    }

    [Theory]
    [InlineData(TextAlignment.MiddleLeft)]
    [InlineData(TextAlignment.MiddleCenter)]
    [InlineData(TextAlignment.UpperLeft)]
    public void AnEmptyFieldsCaretStandsInsideItsLabelWhereTheFirstLetterGoes(TextAlignment alignment)
    {
        var field = Control<InputField>("Field", Vector2.zero);
        var label = With<Engine.UI.Text>(Box("Text", new Vector2(300f, 40f), field.transform));
        // The font size of 30 fits within the label's height of 40, which leaves room for the
        // whole bar inside the box.
        label.fontSize = 30;
        label.alignment = alignment;
        field.textComponent = label;
        Refresh();

        Events.Click(Screen(0f, 0f));
        Frames(1);

        var caret = label.sceneObject.GetComponentInChildren<InputCaret>()!;
        var box = label.rectTransform.rect;
        Assert.InRange(caret.bar.yMin, box.yMin, box.yMax);
        Assert.InRange(caret.bar.yMax, box.yMin, box.yMax);
        // Centred text starts half a bar to the left of the middle, so that the bar itself is
        // centred. Both left alignments start at the label's left edge, whatever their vertical
        // placement.
        var expectedX = alignment == TextAlignment.MiddleCenter ? box.center.x - caret.bar.width * 0.5f : box.xMin;
        Assert.Equal(expectedX, caret.bar.xMin, 0.01f);
    }

    [Fact]
    public void AnEventTriggerCallsItsStoredListenersByEventKind()
    {
        var area = With<TouchArea>(Box("Area", new Vector2(100f, 100f)));
        var trigger = area.sceneObject.AddComponent<PointerEventTrigger>();
        var counter = area.sceneObject.AddComponent<ClickCounter>();
        var entry = new PointerEventTrigger.Entry { eventID = EventTriggerKind.PointerDown };
        // The listener is stored as a target and a method name, so it is looked up by name rather
        // than held as a delegate. nameof keeps the two in step when the method is renamed.
        entry.callback.AddStored(counter, nameof(ClickCounter.OnClickOk), Engine.ListenerArgument.None);
        trigger.triggers.Add(entry);
        Refresh();

        Events.Click(Screen(0f, 0f));

        // A click is a press and a release, but the entry is for PointerDown alone, so it counts
        // once.
        Assert.Equal(1, counter.clicks);
    }

    [Fact]
    public void AScrollBarShowsAndDrivesItsList()
    {
        var view = Box("View", new Vector2(300f, 400f));
        With<Image>(view);
        var scroll = With<ScrollArea>(view);
        scroll.horizontal = false;
        var content = Box("Content", new Vector2(0f, 1600f), view.transform);
        // The content is pinned to the view's top edge and stretched to its width. With the pivot
        // at the top as well, anchoredPosition.y is the distance scrolled down from the start.
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = Vector2.one;
        content.pivot = new Vector2(0.5f, 1f);
        content.anchoredPosition = Vector2.zero;
        scroll.content = content;
        var bar = Control<Scrollbar>("Bar", new Vector2(300f, 0f));
        bar.direction = SliderDirection.BottomToTop;
        bar.handleRect = Box("Handle", Vector2.zero, bar.transform);
        scroll.verticalScrollbar = bar;
        Frames(1);

        // The handle covers the visible share, 400 / 1600 = 0.25. The bar runs from bottom to top,
        // so the unscrolled list stands at value 1.
        Assert.Equal(0.25f, bar.size, 3);
        Assert.Equal(1f, bar.value, 3);
        bar.value = 0f;
        // Value 0 is the far end: 1600 - 400 = 1200 units are hidden, and the content moves up by
        // that much. The handle then fills the lowest quarter of the bar.
        Assert.Equal(1200f, content.anchoredPosition.y, 1);
        Assert.Equal(new Vector2(0f, 0f), bar.handleRect.anchorMin);
        Assert.Equal(new Vector2(1f, 0.25f), bar.handleRect.anchorMax);
    }

    [Fact]
    public void EveryPressOfAnEditingKeyCountsTwoInAFrameAndRepeatsToo()
    {
        var field = Control<InputField>("Field", Vector2.zero);
        field.textComponent = With<Engine.UI.Text>(Box("Text", new Vector2(200f, 88f), field.transform));
        field.text = "灯火の道ゆく";
        Refresh();
        Events.Click(Screen(0f, 0f));
        Frames(1);
        var injector = global::Engine.Input.injector;

        // Two presses and releases before one frame.
        injector.KeyChanged(Key.Backspace, true);
        injector.KeyChanged(Key.Backspace, false);
        injector.KeyChanged(Key.Backspace, true);
        injector.KeyChanged(Key.Backspace, false);
        Frames(1);
        Assert.Equal("灯火の道", field.text);

        // A held key and two of its repeats, then the key left down over a frame that acts on nothing new.
        injector.KeyChanged(Key.Backspace, true);
        injector.KeyChanged(Key.Backspace, true);
        injector.KeyChanged(Key.Backspace, true);
        Frames(1);
        Assert.Equal("灯", field.text);
        Frames(1);
        Assert.Equal("灯", field.text);
        injector.KeyChanged(Key.Backspace, false);
        Frames(1);
        Assert.Equal("灯", field.text);
    }

    [Fact]
    public void CopyAndPasteGoThroughTheClipboardButPasswordsStayIn()
    {
        var field = Control<InputField>("Field", Vector2.zero);
        field.textComponent = With<Engine.UI.Text>(Box("Text", new Vector2(200f, 88f), field.transform));
        field.text = "灯火";
        Refresh();
        Events.Click(Screen(0f, 0f));
        Frames(1);

        Clipboard.text = "";
        Press(Key.LeftControl, Key.A, Key.C);
        Assert.Equal("灯火", Clipboard.text);
        // The copied text is still selected, so pasting replaces it with itself; without the
        // selection the text would be doubled.
        Press(Key.LeftControl, Key.V);
        Assert.Equal("灯火", field.text);

        field.inputType = InputField.InputType.Password;
        Clipboard.text = "";
        // The same keys that copied above must leave the clipboard as it was just set, because the
        // field is now a password.
        Press(Key.LeftControl, Key.A, Key.C);
        Assert.Equal("", Clipboard.text);
    }

    /// <summary>
    /// Holds all the keys down together for one frame, in the order given, so that a modifier
    /// listed first is already down when the letters are handled. They are then released and a
    /// second frame runs, because a key left down would make the next press count as a repeat.
    /// </summary>
    void Press(params Key[] keys)
    {
        foreach (var key in keys)
            global::Engine.Input.injector.KeyChanged(key, true);
        Frames(1);
        foreach (var key in keys)
            global::Engine.Input.injector.KeyChanged(key, false);
        Frames(1);
    }
}
