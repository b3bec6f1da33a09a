using Engine;
using Engine.UI;

namespace ZUIScripts;

/// <summary>One row of a dropdown's option list; a touch hands its option index to the row's callback.</summary>
public class ZUIDropdownOption : Behaviour, IPointerClickReceiver
{
    public Engine.UI.Text textValue;
    public SceneObject selectedImage;
    public Action<int> onClicked;
    public int index;

    public string value { get; private set; }

    public bool initialized { get; private set; }

    public void SetData(int index, string text, bool isSelected)
    {
        value = text;
        if (textValue)
            textValue.text = text;
        this.index = index;
        if (selectedImage)
            selectedImage.SetActive(isSelected);
        initialized = true;
    }

    public void AddListener(Action<int> callback) => onClicked = callback;

    public void OnPointerClick(PointerEvent eventData) => onClicked?.Invoke(index);
}
