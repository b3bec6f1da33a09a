/*
 * Keeps an index into a list of options and shows that option in a caption. A click or submit runs
 * Show, which puts a blocker over the root canvas, copies the template and fills the copy with one
 * row per option. Picking a row goes through Choose, which sets the value and then closes;
 * touching the blocker, cancelling or disabling the control closes without a choice. Changes
 * through the value property or a row meet in Set, which clamps the index, updates the caption and
 * raises the event.
 */
namespace Engine.UI;

/// <summary>
/// A caption that opens a list of options. The list is a copy of <see cref="template"/> (an inactive object whose
/// scroll rect's content holds one item with a toggle and a label), made each time the list opens, on top of the
/// canvas, with a blocker behind it that closes it when touched.
/// </summary>
public sealed class Dropdown : Interactable, IPointerClickReceiver, ISubmitReceiver, ICancelReceiver
{
    /// <summary>One option: a text and an optional picture.</summary>
    [Serializable]
    public sealed class OptionData
    {
        public string text = "";
        public Sprite? image;
    }

    /// <summary>Sorting order above the canvas at which the open list draws.</summary>
    public const int ListSortingOffset = 30000;

    public RectTransform? template;

    public Text? captionText;

    public Image? captionImage;

    /// <summary>The label inside the template's item.</summary>
    public Text? itemText;

    public Image? itemImage;

    public List<OptionData> options = new();

    public EngineEvent<int> onValueChanged = new();

    /// <summary>
    /// Index into options. The list can be edited directly, so this may point past its end until
    /// the next Set; readers check the range.
    /// </summary>
    [Stored]
    int currentValue;

    /// <summary>
    /// Show makes these two together and Hide destroys and clears them together; both are null
    /// while closed.
    /// </summary>
    SceneObject? openList;
    SceneObject? blocker;

    public int value
    {
        get => currentValue;
        set => Set(value, notify: true);
    }

    public bool isExpanded => openList is not null && openList;

    /// <summary>The open list's copy of the template, while it is open.</summary>
    public SceneObject? list => isExpanded ? openList : null;

    public void SetValueWithoutNotify(int input) => Set(input, notify: false);

    public void AddOptions(IEnumerable<string> texts)
    {
        // The index stays as it was. With index 0 and no options the caption is blank, and the
        // refresh below then shows the first text added.
        foreach (var text in texts)
            options.Add(new OptionData { text = text });
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        options.Clear();
        // Written to the field directly, so clearing raises no onValueChanged.
        currentValue = 0;
        RefreshShownValue();
    }

    public void RefreshShownValue()
    {
        // An index outside the list gives no option, which blanks the caption and turns its
        // picture off instead of throwing.
        var option = currentValue >= 0 && currentValue < options.Count ? options[currentValue] : null;
        if (captionText is not null && captionText)
            captionText.text = option?.text ?? "";
        if (captionImage is not null && captionImage)
        {
            captionImage.sprite = option?.image;
            captionImage.enabled = option?.image is not null;
        }
    }

    public void OnPointerClick(PointerEvent eventData)
    {
        if (eventData.button == PointerButton.Left)
            Show();
    }

    public void OnSubmit(UIEventData eventData) => Show();

    public void OnCancel(UIEventData eventData) => Hide();

    /// <summary>Opens the list, the current option marked.</summary>
    public void Show()
    {
        // The isExpanded test keeps a second Show from overwriting the references to the open list
        // and blocker, which Hide could then no longer destroy.
        if (!isActiveAndEnabled || !IsInteractable() || isExpanded || template is null || !template)
            return;
        var canvas = GetComponentInParent<Canvas>()?.rootCanvas;
        if (canvas is null)
            return;
        blocker = MakeBlocker(canvas);
        // The copy shares the template's parent and keeps its local placement, so it opens where
        // the template stands.
        openList = EngineObject.Instantiate(template.sceneObject, template.parent, worldPositionStays: false);
        openList.name = "Dropdown List";
        var listCanvas = openList.GetComponent<Canvas>() ?? openList.AddComponent<Canvas>();
        listCanvas.overrideSorting = true;
        // One above the blocker, so rows get touches first: with a root order of 5, the blocker
        // sorts at 30005 and the list at 30006.
        listCanvas.sortingOrder = canvas.sortingOrder + ListSortingOffset + 1;
        openList.SetActive(true);
        FillItems(openList);
    }

    /// <summary>Closes the list.</summary>
    public void Hide()
    {
        if (openList is not null && openList)
            EngineObject.Destroy(openList);
        if (blocker is not null && blocker)
            EngineObject.Destroy(blocker);
        openList = null;
        blocker = null;
    }

    // The template's scroll rect holds one item (with a toggle); each option gets a copy of it.
    void FillItems(SceneObject list)
    {
        var content = list.GetComponentInChildren<ScrollArea>(includeInactive: true)?.content;
        if (content is null || content.childCount == 0)
            return;
        var item = content.GetChild(0).sceneObject;
        // The item serves only as the pattern. Left active, it would show as an extra row; its
        // copies are switched on one by one below.
        item.SetActive(false);
        for (var i = 0; i < options.Count; i++)
        {
            var row = EngineObject.Instantiate(item, content, worldPositionStays: false);
            row.name = "Item " + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            row.SetActive(true);
            // The row holds copies, not itemText itself, so the label is found by name. With no
            // itemText set, the row's first Text normally serves.
            if (Named<Text>(row, itemText?.name) is { } label)
                label.text = options[i].text;
            // Unlike the label, pictures are skipped when itemImage is unset, since the fallback
            // to the first Image could overwrite a row's background.
            if (itemImage is not null && Named<Image>(row, itemImage.name) is { } picture)
            {
                picture.sprite = options[i].image;
                picture.enabled = options[i].image is not null;
            }
            if (row.GetComponent<Toggle>() is { } toggle)
            {
                // Marked silently and before the listener is added, so opening the list does not
                // count as a choice.
                toggle.SetIsOnWithoutNotify(i == currentValue);
                // A for loop's variable is shared by its lambdas; without this copy every row
                // would choose options.Count.
                var index = i;
                // The toggle's new state is ignored, so touching the already marked row, which
                // turns it off, still chooses it and closes the list.
                toggle.onValueChanged.AddListener(_ => Choose(index));
            }
        }
    }

    static T? Named<T>(SceneObject row, string? name)
        where T : Component
    {
        var found = row.GetComponentsInChildren<T>(includeInactive: true);
        foreach (var candidate in found)
            if (candidate.name == name)
                return candidate;
        // No name matched: take the first component of the type, or null if the row has none.
        return found.Length > 0 ? found[0] : null;
    }

    void Choose(int index)
    {
        // Listeners of onValueChanged run while the list is still open. Choosing the current
        // option raises nothing and just closes.
        Set(index, notify: true);
        Hide();
    }

    SceneObject MakeBlocker(Canvas canvas)
    {
        var cover = new SceneObject("Blocker");
        var rect = cover.AddComponent<RectTransform>();
        rect.SetParent(canvas.transform, worldPositionStays: false);
        rect.Stretch();
        var coverCanvas = cover.AddComponent<Canvas>();
        coverCanvas.overrideSorting = true;
        coverCanvas.sortingOrder = canvas.sortingOrder + ListSortingOffset;
        // The clear image draws nothing visible but gives the button an area to be touched.
        var image = cover.AddComponent<Image>();
        image.color = Color.clear;
        var button = cover.AddComponent<Button>();
        button.transition = Transition.None;
        button.onClick.AddListener(Hide);
        return cover;
    }

    void Set(int input, bool notify)
    {
        // Math.Clamp throws when the maximum is below the minimum, so an empty list is handled
        // apart. With three options, 7 becomes 2 and -1 becomes 0.
        var clamped = options.Count == 0 ? 0 : Math.Clamp(input, 0, options.Count - 1);
        if (clamped == currentValue && notify)
        {
            RefreshShownValue();
            return;
        }
        // Stored and shown before the event, so a listener that reads value gets the new index.
        currentValue = clamped;
        RefreshShownValue();
        if (notify)
            onValueChanged.Invoke(clamped);
    }

    protected override void Start() => RefreshShownValue();

    protected override void OnDisable()
    {
        // The blocker hangs from the root canvas, not from this object, so it would stay and go on
        // catching touches if not removed here.
        Hide();
        base.OnDisable();
    }
}
