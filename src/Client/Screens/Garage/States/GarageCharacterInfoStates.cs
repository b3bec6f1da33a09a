namespace Nemor;

/// <summary>
/// A held character's information over the character list: return leads to the list, the profile to the character's
/// book and change wear to the change of dress, each opened as a modal over the list. A character the store no longer
/// holds answers with the list.
/// </summary>
public partial class GarageCharacterModalCharacterInfoState
{
    public override void OnBack() =>
        GarageCharacterTopStateTransition.Transite(new GarageCharacterTopStateParameter(parameter));

    public override void OnOpenBook()
    {
        if (Held() is not { } character)
            return;
        GarageCharacterModalCharacterInfoCharacterBookStateTransition.Transite(
            new GarageCharacterModalCharacterInfoCharacterBookStateParameter(
                parameter,
                parameter.characterId,
                character.masterCharacter.Id,
                UIViewPriority.Modal
            )
        );
    }

    public override void OnOpenChangeDress()
    {
        if (Held() is not { } character)
            return;
        GarageCharacterModalCharacterInfoCharacterBookChangeDressStateTransition.Transite(
            new GarageCharacterModalCharacterInfoCharacterBookChangeDressStateParameter(
                parameter,
                UIViewPriority.Modal,
                parameter.characterId,
                character.masterCharacter.Id
            )
        );
    }

    // The modal has played out by now and without the character there is nothing to open. Doing nothing further
    // would leave the tab in this state with no modal on screen and the list's touch off, a dead end; so the list
    // comes back, silently as every other way out of the modal.
    private GameData.Character Held()
    {
        if (GameData.instance.characters.TryGetValue(parameter.characterId, out var character))
            return character;
        OnBack();
        return null;
    }
}

/// <summary>The book from a character's information: return and a change of dress both come back to it.</summary>
public partial class GarageCharacterModalCharacterInfoCharacterBookState
{
    public override FatalErrorStateTransition fatalErrorStateTransition => FatalErrorStateTransition;

    public override void OnBack() =>
        GarageCharacterModalCharacterInfoStateTransition.Transite(
            new GarageCharacterModalCharacterInfoStateParameter(parameter, parameter.characterId)
        );

    public override void OnChangeDress(uint characterId) =>
        GarageCharacterModalCharacterInfoCharacterBookChangeDressStateTransition.Transite(
            new GarageCharacterModalCharacterInfoCharacterBookChangeDressStateParameter(
                parameter,
                parameter.modalCharacterDetailUiViewPriority + 1,
                characterId,
                parameter.masterCharacterId
            )
        );
}

/// <summary>
/// The change of dress from a character's information, directly or through its book; it returns to the information,
/// which shows the character as it is dressed now.
/// </summary>
public partial class GarageCharacterModalCharacterInfoCharacterBookChangeDressState
{
    public override FatalErrorStateTransition fatalErrorStateTransition => parameter.fatalErrorStateTransition;

    public override ITitleStateTransitionRetainParameter titleStateTransitionRetainParameter => parameter;

    public override void OnStateEnterOverride(
        GarageCharacterModalCharacterInfoCharacterBookChangeDressStateParameter parameter
    ) => base.OnStateEnterOverride(parameter);

    public override void OnStateExitOverride() => base.OnStateExitOverride();

    public override void OnChangeDress() { }

    public override void OnBack() =>
        GarageCharacterModalCharacterInfoStateTransition.Transite(
            new GarageCharacterModalCharacterInfoStateParameter(parameter, parameter.id)
        );
}
