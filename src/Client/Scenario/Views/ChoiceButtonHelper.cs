using Engine;
using Engine.UI;

/// <summary>Marks the frame in which its choice button was tapped; the question command reads it in that frame.</summary>
public class ChoiceButtonHelper : Behaviour, IPointerClickReceiver
{
    public bool clicked;

    public void OnPointerClick(PointerEvent eventData) => clicked = true;

    protected override void LateUpdate() => clicked = false;
}
