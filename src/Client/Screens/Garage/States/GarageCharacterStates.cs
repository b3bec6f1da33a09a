using Engine;
using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;

namespace Nemor;

/// <summary>The character tab's warm-up: the character list when the store lacks it, the stored sort, the list.</summary>
public partial class GarageCharacterWarmupState
{
    public const string SortKey = "GarageCharacterTop";

    protected override FatalErrorStateTransition fatalErrorStateTransition => FatalErrorStateTransition;

    protected override (bool veks, bool gears, bool items, bool characters) lists => (false, false, false, true);

    protected override void LoadMasters(SynchronizingObject so, System.Action<System.Exception> onError)
    {
        MasterUtils.LoadCharacterMasterData(so, onError);
        MasterUtils.LoadItemMasterData(so, onError);
        MasterUtils.LoadMaster(MasterCharacterBookExtension.Converter, so, onError);
    }

    protected override void OnFinished()
    {
        var view = parameter.garageUIView.view;
        view.viewModel.characterSortModel.LoadFromPlayerPrefs(SortKey);
        view.viewModel.Initialize(IconButtonType.Chara);
        view.UpdateView(false);
        GarageCharacterTopStateTransition.Transite(new GarageCharacterTopStateParameter(parameter));
    }
}

/// <summary>
/// The character tab at rest: a tap opens the character's information, a long press its book, the tab bar another tab.
/// </summary>
public partial class GarageCharacterTopState
{
    protected override void ChangeTab(IconButtonType type)
    {
        switch (type)
        {
            case IconButtonType.Vek:
                ToVEKState();
                break;
            case IconButtonType.Gear:
                ToGeareState();
                break;
            case IconButtonType.Item:
                ToItemState();
                break;
        }
    }

    public void ToVEKState() => parameter.garageVEKStateTransition.Transite(new GarageVEKStateParameter(parameter));

    public void ToGeareState() => parameter.garageGearStateTransition.Transite(new GarageGearStateParameter(parameter));

    public void ToItemState() => parameter.garageItemStateTransition.Transite(new GarageItemStateParameter(parameter));

    protected override void BindCells(ViewModel.Garage model)
    {
        model.actChara = button => ToModalCharacterInfoState(button.viewModel.id);
        model.actLongPressChara = button => ToCharacterBookState(button.viewModel.masterId);
    }

    // The sort button is bound last, after return.
    public override void OnStateEnterOverride(GarageCharacterTopStateParameter parameter)
    {
        base.OnStateEnterOverride(parameter);
        garageUIView.view.viewModel.actSort = ToSortState;
    }

    public void ToSortState()
    {
        var view = garageUIView.view;
        GarageCharacterSortStateTransition.Transite(
            new GarageCharacterSortStateParameter(
                parameter,
                UIViewPriority.Overlay,
                SetFilterAndSort,
                view.viewModel.characterSortModel
            )
        );
    }

    /// <summary>The sort state's setter: the list takes a copy of the confirmed model and is rebuilt with it.</summary>
    public void SetFilterAndSort(ViewModel.CharacterSortModel sortModel)
    {
        var view = garageUIView.view;
        view.viewModel.characterSortModel.Clone(sortModel);
        view.viewModel.Update();
        view.SetSortInfo();
        view.SetIcon(true);
    }

    public void ToModalCharacterInfoState(uint characterId) =>
        GarageCharacterModalCharacterInfoStateTransition.Transite(
            new GarageCharacterModalCharacterInfoStateParameter(parameter, characterId)
        );

    public void ToCharacterBookState(uint masterCharaId) =>
        GarageCharacterBookStateTransition.Transite(
            new GarageCharacterBookStateParameter(parameter, UIViewPriority.Overlay, masterCharaId)
        );
}

/// <summary>The character sort modal over the garage list; it always comes back to the tab.</summary>
public partial class GarageCharacterSortState
{
    public override void OnBack() =>
        GarageCharacterTopStateTransition.Transite(new GarageCharacterTopStateParameter(parameter));
}

/// <summary>The book from the character list: return goes to the list, dress-up to the change of dress above it.</summary>
public partial class GarageCharacterBookState
{
    public override FatalErrorStateTransition fatalErrorStateTransition => FatalErrorStateTransition;

    public override void OnBack() =>
        GarageCharacterTopStateTransition.Transite(new GarageCharacterTopStateParameter(parameter));

    public override void OnChangeDress(uint characterId) =>
        GarageCharacterBookChangeDressStateTransition.Transite(
            new GarageCharacterBookChangeDressStateParameter(
                parameter,
                parameter.modalCharacterDetailUiViewPriority + 1,
                characterId,
                parameter.masterCharacterId
            )
        );
}

/// <summary>The change of dress from the book: a change redraws the list's icons; it returns to the book above it.</summary>
public partial class GarageCharacterBookChangeDressState
{
    public override FatalErrorStateTransition fatalErrorStateTransition => FatalErrorStateTransition;

    public override ITitleStateTransitionRetainParameter titleStateTransitionRetainParameter => parameter;

    public override void OnChangeDress()
    {
        var view = parameter.garageUIView.view;
        view.viewModel.Update();
        view.SetIcon(false);
        // The list is redrawn behind the dress modal, which keeps the touch.
        view.SetContaintsTouchEnable(false);
    }

    public override void OnBack() =>
        GarageCharacterBookStateTransition.Transite(
            new GarageCharacterBookStateParameter(
                parameter,
                parameter.modalChangeDressUIViewPriority,
                parameter.masterCharacterId
            )
        );
}
