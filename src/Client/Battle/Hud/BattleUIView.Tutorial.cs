using Engine;

// The controls that the guide of a tutorial battle can lift above its layer, by the index its scripts name: 0 the
// hero, 1 the first weapon, 2 the reserve, 3 the force ability. Each comes with a frame that shows only while the
// control is lifted. Two numbers lift no control but show one of the layout's animated hints over the battle: 4 the
// finger that taps the lit skill, and 6 the finger that slides to show a drag that runs the hero.
public partial class BattleUIView
{
    public SceneObject focusFramePC;
    public SceneObject focusFrameVek;
    public SceneObject focusFrameReserve;
    public SceneObject focusFrameForce;

    // The hints play their own tweens when they are shown, and stay hidden until a lesson asks for them.
    public SceneObject tapGuide;
    public SceneObject moveGuide;

    /// <summary>Fills the focus list afresh, in the order of those indexes, and hides the frames and the hints.
    /// The number between the two hints shows nothing.</summary>
    public override void SetFocusList()
    {
        tutorialFocusList.Clear();
        AddFocus(battleCockpitPC, focusFramePC);
        AddFocus(FirstVekButton(), focusFrameVek);
        AddFocus(reserveContainerRect, focusFrameReserve);
        AddFocus(battleForceAbility, focusFrameForce);
        AddFocus(null, tapGuide);
        AddFocus(null, null);
        AddFocus(null, moveGuide);
    }

    // The weapon lesson asks for the skill of the first weapon, the one its mana lights: that button is lifted and
    // pointed at, not the whole row with its blank slots. Before the row has gathered its buttons, its first child
    // button is the one.
    private Component FirstVekButton() =>
        AtVek(0) is { } first ? first
        : battleCockpitVek ? battleCockpitVek.GetComponentInChildren<BattleCockpitVekAdapter>(true)
        : null;

    private void AddFocus(Component control, SceneObject frame)
    {
        if (frame)
            frame.SetActive(false);
        AddTutorialFocusObject(control ? control.transform : null, frame ? frame.transform : null, null);
    }
}
