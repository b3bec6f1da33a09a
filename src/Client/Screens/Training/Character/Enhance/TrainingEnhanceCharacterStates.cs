using Engine;
using Nemor.ViewModel;

namespace Nemor;

/// <summary>Asks before the chosen lamp oil is spent; OK sends the rows with an amount, small to large.</summary>
public partial class TrainingEnhanceCharacterConfirmState
{
    public override void OnOk()
    {
        var items = parameter
            .enhanceReinforceCharacterUIView.view.viewModel.items.Where(item => item.numUse != 0)
            .Select(item => new CharacterReinforceItemStruct { id = item.id, amount = item.numUse })
            .ToArray();
        TrainingEnhanceCharacterEnforceStateTransition.Transite(
            new TrainingEnhanceCharacterEnforceStateParameter(parameter, items)
        );
    }
}

/// <summary>Sends the enhancement with the chosen lamp oil; the result shows the character before and after.</summary>
public partial class TrainingEnhanceCharacterEnforceState
{
    protected override string route => ApiRoutes.CharacterReinforce;

    protected override CharacterReinforceRequestPayload Payload(
        TrainingEnhanceCharacterEnforceStateParameter parameter
    ) => new() { character_id = parameter.targetCharacterId, items = parameter.materialItems };

    protected override System.Exception Store(CharacterReinforceSuccessResponsePayload response) =>
        GameData.instance.StoreCharacterReinforceSuccessResponsePayload(response);

    protected override Character Before(TrainingEnhanceCharacterEnforceStateParameter parameter) =>
        TrainingEnhanceCharacterMainState.Current(parameter.targetCharacterId);

    protected override Character After(
        TrainingEnhanceCharacterEnforceStateParameter parameter,
        CharacterReinforceSuccessResponsePayload response
    ) => TrainingEnhanceCharacterMainState.Current(parameter.targetCharacterId);

    protected override void ToNext(
        TrainingEnhanceCharacterEnforceStateParameter parameter,
        Character before,
        Character after
    ) =>
        TrainingEnhanceCharacterResultStateTransition.Transite(
            new TrainingEnhanceCharacterResultStateParameter(parameter, before, after)
        );
}

/// <summary>
/// The lamp oil flies into the character, then the result overlay comes in over the screen; a touch on it reads the
/// character again with no amounts chosen.
/// </summary>
public partial class TrainingEnhanceCharacterResultState
{
    protected override EnhanceResult.TitleType titleType => EnhanceResult.TitleType.Reinforce;

    protected override void BindScreen() =>
        parameter.enhanceReinforceCharacterUIView.view.viewModel.actReinforceFinished = OnReinforceFinished;

    protected override void Show(EnhanceResultUIView result) =>
        parameter.enhanceReinforceCharacterUIView.view.StartReinforce();

    private void OnReinforceFinished() => enhanceResultUIView.view.ContaintsIn();

    protected override void Unbind()
    {
        parameter.enhanceReinforceCharacterUIView.view.viewModel.actReinforceFinished = null;
    }

    protected override void ToUpdatedMain(TrainingEnhanceCharacterResultStateParameter parameter) =>
        TrainingEnhanceCharacterMainStateTransition.Transite(
            new TrainingEnhanceCharacterMainStateParameter(parameter)
            {
                setupType = TrainingEnhanceCharacterMainStateParameter.SetupType.Update,
            }
        );
}
