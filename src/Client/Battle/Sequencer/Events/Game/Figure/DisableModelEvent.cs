using Corvel.ActionSequencer;

/// <summary>Hides the character's model and its shadow; nothing in the event shows them again.</summary>
[SequencerEvent]
public class DisableModelEvent : GameSequencerEvent<DisableModelEventParameter>
{
    public DisableModelEvent()
        : base(new DisableModelEventParameter()) { }

    public override void OnEnter(ActionSequencer seq)
    {
        var character = OwnerComponent<BasicCharacter>(seq);
        if (!character)
            return;
        if (character.Model)
            character.Model.SetActive(false);
        if (character.Shadowman)
            character.Shadowman.Active = false;
    }
}
