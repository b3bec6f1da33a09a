using System.Collections.Generic;
using Engine;
using Engine.UI;

namespace ZUIScripts;

/// <summary>
/// A field showing the chosen option that opens a scrolling list of options when touched; a cover behind the open
/// list closes it when the player touches elsewhere.
/// </summary>
public class ZUIDropdown : Behaviour, IPointerClickReceiver
{
    private const int NoneChosen = -1;

    public Button touchCover;
    public Engine.UI.Text selectedItem;
    public DropdownVirtualScrollView optionScrollView;
    public IntEvent _onChangedValue = new();
    public EngineEvent _onClicked = new();
    private int _value = NoneChosen;
    private bool _isSelected;
    private List<ZUIDropDownOptionData> _options = [];

    public class IntEvent : EngineEvent<int> { }

    public void Init(List<string> dataList)
    {
        _options.Clear();
        AddData(dataList);
        optionScrollView.Initialize(_options);
        optionScrollView.onUpdate = FillRow;
        if (touchCover)
            touchCover.onClick.AddListener(Close);
    }

    public void Init(List<string> dataList, int defalutValue)
    {
        Init(dataList);
        SetDefaultValue(defalutValue);
    }

    public void SetDefaultValue(int value)
    {
        if (value >= 0 && value <= _options.Count - 1)
            this.value = value;
    }

    /// <summary>The chosen option's index, -1 before any choice; a write is clamped into the options.</summary>
    public int value
    {
        get => _value;
        set
        {
            if (value == _value)
                return;
            _value = Math.Clamp(value, 0, Math.Max(0, _options.Count - 1));
            if (selectedItem && _value < _options.Count)
                selectedItem.text = _options[_value].value;
            _onChangedValue.Invoke(_value);
        }
    }

    public List<ZUIDropDownOptionData> options
    {
        get => _options;
        set => _options = value;
    }

    public bool IsSelected
    {
        get => _isSelected;
        set => _isSelected = value;
    }

    public void AddData(List<string> dataList)
    {
        for (var i = 0; i < dataList.Count; i++)
            _options.Add(new ZUIDropDownOptionData { index = i, value = dataList[i] });
    }

    /// <summary>Replaces the options with a new list; the chosen index stays as it was, even past the new end.</summary>
    public void RebuildOptions(List<string> dataList)
    {
        _options = [];
        AddData(dataList);
        optionScrollView.Rebuild(_options);
    }

    public void SetPlaceHolder(string text)
    {
        if (selectedItem)
            selectedItem.text = text;
    }

    public void SetActive(bool active) => optionScrollView.sceneObject.SetActive(active);

    public void UpdateSelectedItem() => optionScrollView.Refresh();

    public IntEvent onChangedValue => _onChangedValue;

    public EngineEvent onClicked => _onClicked;

    public void OnPointerClick(PointerEvent eventData)
    {
        _isSelected = !_isSelected;
        var open = optionScrollView.sceneObject.activeSelf;
        if (touchCover)
            touchCover.sceneObject.SetActive(!open);
        SetActive(!open);
        _onClicked.Invoke();
    }

    private void FillRow(DropdownVirtualScrollView.ListItem row, ZUIDropDownOptionData option)
    {
        var marked = false;
        if (row.item.initialized)
            marked = option.index == _value;
        else
            row.item.AddListener(Choose);
        row.item.SetData(option.index, option.value, marked);
    }

    // A changed choice reaches the listeners twice, an unchanged one once: screens rely on the second call.
    private void Choose(int index)
    {
        value = index;
        _onChangedValue.Invoke(index);
        Close();
        UpdateSelectedItem();
    }

    private void Close()
    {
        SetActive(false);
        if (touchCover)
            touchCover.sceneObject.SetActive(false);
    }
}
