using Engine;

/// <summary>A combo counter without behaviour; the cockpit draws the combo itself.</summary>
public class ComboCounter : Behaviour
{
    public void SetComboCount(int count) { }

    public void ClearComboCount() { }
}
