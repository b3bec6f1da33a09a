using Engine;
using Nemor.ViewModel;
using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;
using SubMenuType = Nemor.ViewModel.EnhanceTop.SubMenuType;

namespace Nemor;

/// <summary>
/// The training top at rest, a launcher state. On entry it rebuilds as much as its setup type says, binds every tap
/// of the top view, and offers the tips on the first visit. A tapped icon starts its flow once the view has played
/// out; a long press opens a detail or the book; sort and sell open their states over the list.
/// </summary>
public partial class TrainingTopMainState
{
    public const UIViewPriority OverlayPriority = UIViewPriority.Overlay;
    public const UIViewPriority BookPriority = UIViewPriority.Modal;

    // The weapon lists of the two sub-menus each keep their own sort while the state lives.
    public VEKSortModel evolutionVEKSortModel = new();
    public VEKSortModel enhanceVEKSortModel = new();

    private UIView.Handler<EnhanceTopUIView> topUIView => parameter.enhanceTopUIView;

    // The top's view is missing when its template did not load; the entry then passes over binding and filling it.
    private EnhanceTop model => topUIView?.view?.viewModel;

    public void SetEvolutionVEKSortModel(VEKSortModel sortModel) => evolutionVEKSortModel.Clone(sortModel);

    public VEKSortModel GetEvolutionVEKSortModel() => evolutionVEKSortModel;

    public void SetEnhanceVEKSortModel(VEKSortModel sortModel) => enhanceVEKSortModel.Clone(sortModel);

    public VEKSortModel GetEnhanceVEKSortModel() => enhanceVEKSortModel;

    public override void OnStateEnterOverride(TrainingTopMainStateParameter parameter)
    {
        // The footer bar is not made when its template is missing; the top then goes on without it.
        parameter.footerUIView?.view?.SetButtonEnabled(ViewModel.FooterMenu.ButtonType.Enhance, false);
        // Without the top there is nothing to bind or fill, and filling it would throw into the fatal-error state;
        // the footer, on already, still leads away.
        if (topUIView?.view is not { } view)
            return;
        Bind(view.viewModel);
        switch (parameter.setupType)
        {
            case TrainingTopMainStateParameter.SetupType.Initialize:
                Initialize(view);
                break;
            case TrainingTopMainStateParameter.SetupType.Sort:
            case TrainingTopMainStateParameter.SetupType.Sale:
                UpdateCampaign();
                InitializeList(view.SetSortInfo);
                break;
            default:
                UpdateCampaign();
                view.SetContaintsTouchEnable(true);
                break;
        }
    }

    public override void OnStateExitOverride()
    {
        // The footer bar is not made when its template is missing; there is then none to free.
        parameter.footerUIView?.view?.SetButtonEnable(true);
        if (model is not { } m)
            return;
        m.actTab = m.actSubMenu = m.actSort = m.actGarage = m.actSell = m.actReturn = null;
        m.actClickChara = m.actLongPressChara = null;
        m.actClickVek = m.actLongPressVek = null;
        m.actClickGear = m.actLongPressGear = null;
    }

    public override void OnFadeOut(System.Action onFinish)
    {
        HeaderMenuUIView.Hide();
        SetLauncherContaintsTouchEnable(false);
        UIUtils.SafeContaintsOutUIView<EnhanceTopUIView, EnhanceTop>(topUIView, onFinish);
    }

    public override void OnFooterTrainingButtonClick() => parameter.footerUIView.view.SetContaintsTouchEnable(true);

    public override void OnMenuOpen() =>
        TrainingTopFooterMenuStateTransition.Transite(new TrainingTopFooterMenuStateParameter(parameter));

    private void Bind(EnhanceTop m)
    {
        m.actTab = OnTab;
        m.actSubMenu = OnSubMenu;
        m.actSort = OnSort;
        m.actClickChara = OnClickChara;
        m.actClickVek = OnClickVEK;
        m.actClickGear = OnClickGear;
        m.actLongPressChara = OnLongPressChara;
        m.actLongPressVek = OnLongPressVEK;
        m.actLongPressGear = OnLongPressGear;
        m.actGarage = OnGarage;
        m.actSell = OnSell;
        m.actReturn = OnReturn;
    }

    private void Initialize(EnhanceTopUIView view)
    {
        var m = view.viewModel;
        enhanceVEKSortModel = new VEKSortModel();
        evolutionVEKSortModel = new VEKSortModel
        {
            priority = VEKSortModel.Priority.Level,
            order = VEKSortModel.Order.Descending,
        };
        evolutionVEKSortModel.InitReset();
        enhanceVEKSortModel.LoadFromPlayerPrefs(UIUtils.PREFS_KEY_VEK_SORT_TRAINING_ENHANCE_TOP);
        evolutionVEKSortModel.LoadFromPlayerPrefs(UIUtils.PREFS_KEY_VEK_SORT_TRAINING_EVOLUTION_TOP);
        m.subMenuType = parameter.initialSubMenuType;
        m.reinforceType = parameter.initialTabType;
        m.vekSortModel.Clone(m.subMenuType == SubMenuType.Evolution ? evolutionVEKSortModel : enhanceVEKSortModel);
        UpdateCampaign();
        InitializeList(() =>
        {
            view.Initialize();
            view.ContaintsIn();
        });
        if (!TutorialManager.instance.IsCleared(TutorialId.TIPS_TRAINING))
            TrainingTopTipsStateTransition.Transite(
                new TrainingTopTipsStateParameter(parameter, TutorialId.TIPS_TRAINING)
            );
    }

    /// <summary>The banner of the first campaign open now, or none.</summary>
    public void UpdateCampaign()
    {
        if (model is not { } m)
            return;
        var campaign = MasterCampaignExtension.GetInstance().FindIsOpen(ServerTime.serverTime);
        m.campaignAssetString = campaign?.BannerImagePath ?? "";
        topUIView.view.SetCampaign();
    }

    /// <summary>The list the top shows: the evolve sub-menu shows weapons, the limit break characters.</summary>
    public static IconButtonType GetTabType(EnhanceTop m) =>
        m.subMenuType switch
        {
            SubMenuType.Evolution => IconButtonType.Vek,
            SubMenuType.Limitbreak => IconButtonType.Chara,
            _ => m.reinforceType,
        };

    public void InitializeList(System.Action onSuccess)
    {
        if (model is not { } m)
            return;
        switch (GetTabType(m))
        {
            case IconButtonType.Chara:
                m.characterSortModel.LoadFromPlayerPrefs(UIUtils.PREFS_KEY_CHARA_SORT_TRAINING_ENHANCE_TOP);
                m.charas = TrainingTopLists.Characters(m.characterSortModel);
                break;
            case IconButtonType.Gear:
                m.gearSortModel.LoadFromPlayerPrefs(UIUtils.PREFS_KEY_GEAR_SORT_TRAINING_ENHANCE_TOP);
                m.gears = TrainingTopLists.Gears(m.gearSortModel, m.subMenuType);
                break;
            case IconButtonType.Vek:
                m.veks = TrainingTopLists.Veks(m.vekSortModel, m.subMenuType);
                break;
        }
        onSuccess();
    }

    private void OnTab()
    {
        UpdateCampaign();
        InitializeList(() => topUIView.view.SetTab());
    }

    private void OnSubMenu()
    {
        if (model is not { } m)
            return;
        m.vekSortModel.Clone(m.subMenuType == SubMenuType.Evolution ? evolutionVEKSortModel : enhanceVEKSortModel);
        UpdateCampaign();
        InitializeList(() => topUIView.view.SetIconList());
    }

    private void OnSort()
    {
        if (model is not { } m)
            return;
        switch (GetTabType(m))
        {
            case IconButtonType.Chara:
                TrainingTopCharacterSortStateTransition.Transite(
                    new TrainingTopCharacterSortStateParameter(
                        parameter,
                        UIViewPriority.Overlay,
                        chosen => m.characterSortModel = chosen,
                        m.characterSortModel
                    )
                );
                break;
            case IconButtonType.Vek:
                TrainingTopVEKSortStateTransition.Transite(
                    new TrainingTopVEKSortStateParameter(
                        parameter,
                        UIViewPriority.Overlay,
                        chosen =>
                        {
                            var kept =
                                m.subMenuType == SubMenuType.Evolution ? evolutionVEKSortModel : enhanceVEKSortModel;
                            kept.Clone(chosen);
                            m.vekSortModel = chosen;
                        },
                        m.vekSortModel
                    )
                );
                break;
            case IconButtonType.Gear:
                TrainingTopGearSortStateTransition.Transite(
                    new TrainingTopGearSortStateParameter(
                        parameter,
                        UIViewPriority.Overlay,
                        chosen => m.gearSortModel = chosen,
                        m.gearSortModel
                    )
                );
                break;
        }
    }

    private void OnClickChara(Character chara) =>
        PlayOutThen(() =>
        {
            if (model.subMenuType == SubMenuType.Limitbreak)
                parameter.trainingLimitBreakCharacterStateTransition.Transite(
                    new TrainingLimitBreakCharacterStateParameter(parameter, chara.id)
                );
            else
                parameter.trainingEnhanceCharacterStateTransition.Transite(
                    new TrainingEnhanceCharacterStateParameter(parameter, chara.id)
                );
        });

    private void OnClickVEK(VEK vek) =>
        PlayOutThen(() =>
        {
            if (model.subMenuType == SubMenuType.Evolution)
                parameter.trainingEvolutionVEKStateTransition.Transite(
                    new TrainingEvolutionVEKStateParameter(parameter, vek.id)
                );
            else
                parameter.trainingEnhanceVEKStateTransition.Transite(
                    new TrainingEnhanceVEKStateParameter(parameter, vek.id)
                );
        });

    private void OnClickGear(Gear gear) =>
        PlayOutThen(() =>
            parameter.trainingEnhanceGearStateTransition.Transite(
                new TrainingEnhanceGearStateParameter(parameter, gear.id)
            )
        );

    // The sub-menu is read when the view has played out, not at the tap.
    private void PlayOutThen(System.Action next) =>
        UIUtils.SafeContaintsOutUIView<EnhanceTopUIView, EnhanceTop>(topUIView, next);

    private void OnLongPressChara(Character chara) =>
        TrainingTopCharacterBookStateTransition.Transite(
            new TrainingTopCharacterBookStateParameter(parameter, BookPriority, chara.masterId)
        );

    private void OnLongPressVEK(VEK vek) =>
        TrainingTopVEKDetailStateTransition.Transite(
            new TrainingTopVEKDetailStateParameter(parameter, OverlayPriority, vek.id)
        );

    private void OnLongPressGear(Gear gear) =>
        TrainingTopGearDetailStateTransition.Transite(
            new TrainingTopGearDetailStateParameter(parameter, OverlayPriority, gear.id)
        );

    private void OnGarage()
    {
        var tab = GetTabType(model);
        // A fade-out that ends after the state was left finds no parameter, and the launcher may have no such edge.
        OnFadeOut(() =>
            parameter?.launcherTransition?.garageStateTransition?.Transite(
                new GarageStateParameter(
                    OutGameStateMachineParameter.CreateParameter(parameter),
                    GarageState.GarageType.FromReinforce,
                    tab
                )
            )
        );
    }

    private void OnReturn() =>
        // A fade-out that ends after the state was left finds no parameter, and the launcher may have no such edge.
        OnFadeOut(() =>
            parameter?.launcherTransition?.homeStateTransition?.Transite(
                new HomeStateParameter(OutGameStateMachineParameter.CreateParameter(parameter))
            )
        );

    private void OnSell()
    {
        if (model is not { } m)
            return;
        switch (GetTabType(m))
        {
            case IconButtonType.Gear:
                TrainingTopGearSaleStateTransition.Transite(new TrainingTopGearSaleStateParameter(parameter));
                break;
            case IconButtonType.Vek:
                TrainingTopVEKSaleStateTransition.Transite(new TrainingTopVEKSaleStateParameter(parameter));
                break;
        }
    }
}
