/*
 * Wraps the page's widgets so that a caller can drive the lobby test without touching them: it
 * reads the typed or selected values, fills the room list, and locks or unlocks controls. The view
 * holds no room state and makes no service calls; button presses go straight to the listeners the
 * caller adds. Text appended to the log stays until it is cleared.
 */
using System.Globalization;
using Engine;
using Engine.UI;

/// <summary>The room-service lobby test's page: the room to make or join, go and back, and the log of every step.</summary>
public class HomeDebugMultiUIView : UIView
{
    public InputField RoomNameField;
    public Dropdown CapacityDropdown;
    public Button CreateRoomButton;
    public Dropdown RoomListDropdown;
    public Button JoinRoomButton;
    public Button GoButton;
    public Button BackButton;
    public ScrollArea LogScroll;
    public Text LogText;

    public void Show()
    {
        // The engine object is tested first, so a late call on a destroyed view does nothing.
        if (this)
            sceneObject.SetActive(true);
    }

    public void Hide()
    {
        if (this)
            sceneObject.SetActive(false);
    }

    public void Log(string text)
    {
        // The newest line goes at the end, so the scroll position is then set to 0, the bottom.
        LogText.text += text + "\n";
        if (LogScroll)
            LogScroll.verticalNormalizedPosition = 0f;
    }

    public void ClearLog() => LogText.text = "";

    public string GetRoomNameToCreate() => RoomNameField.text;

    // A room that the service reports without a name leaves the field empty.
    public void SetRoomName(string name) => RoomNameField.text = name ?? "";

    /// <summary>
    /// The capacity options must read as whole numbers: "4" gives 4, while an empty caption makes
    /// the parse throw.
    /// </summary>
    public int GetCapacity() =>
        int.Parse(Caption(CapacityDropdown), NumberStyles.Integer, CultureInfo.InvariantCulture);

    public void SetRoomListDropdown(List<string> names)
    {
        // Clearing first keeps names from an earlier listing out of the new one.
        RoomListDropdown.ClearOptions();
        RoomListDropdown.AddOptions(names);
    }

    public string GetRoomNameToJoin() => Caption(RoomListDropdown);

    /// <summary>
    /// With three options, values 0 to 2 give their text; -1 or 3, or an empty list, gives "".
    /// </summary>
    static string Caption(Dropdown dropdown) =>
        dropdown.value >= 0 && dropdown.value < dropdown.options.Count ? dropdown.options[dropdown.value].text : "";

    /// <summary>
    /// Despite the name, this toggles whether the field accepts input, not whether it is shown.
    /// </summary>
    public void SetRoomNameFieldActive(bool active) => RoomNameField.interactable = active;

    public void SetCapacityDropdownActive(bool active) => CapacityDropdown.interactable = active;

    public void SetCreateRoomButtonActive(bool active) => CreateRoomButton.interactable = active;

    public void SetRoomListDropdownActive(bool active) => RoomListDropdown.interactable = active;

    public void SetJoinRoomButtonActive(bool active) => JoinRoomButton.interactable = active;

    public void SetGoButtonActive(bool active) => GoButton.interactable = active;

    public void AddCreateRoomButtonClickListener(Action listener) => CreateRoomButton.onClick.AddListener(listener);

    /// <summary>
    /// Pass the delegate that was added: a lambda written out again is a different one and would
    /// not match.
    /// </summary>
    public void RemoveCreateRoomButtonClickListener(Action listener) =>
        CreateRoomButton.onClick.RemoveListener(listener);

    public void AddJoinRoomButtonClickListener(Action listener) => JoinRoomButton.onClick.AddListener(listener);

    public void RemoveJoinRoomButtonClickListener(Action listener) => JoinRoomButton.onClick.RemoveListener(listener);

    public void AddGoButtonClickListener(Action listener) => GoButton.onClick.AddListener(listener);

    public void RemoveGoButtonClickListener(Action listener) => GoButton.onClick.RemoveListener(listener);

    public void AddBackButtonClickListener(Action listener) => BackButton.onClick.AddListener(listener);

    public void RemoveBackButtonClickListener(Action listener) => BackButton.onClick.RemoveListener(listener);
}
