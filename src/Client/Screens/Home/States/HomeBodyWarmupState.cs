using Engine;

namespace Nemor;

/// <summary>
/// Puts the party on the stage and, once per process, drives the caravan in; then shows the home's controls, starts
/// the home music, makes the stage the screen's background and hands over to the entry checks.
/// </summary>
public partial class HomeBodyWarmupState
{
    public const string MusicMissing = "soundEntry not found.";
    public const string CaravanToken = "caravan";

    public override void OnStateEnter(HomeBodyWarmupStateParameter parameter)
    {
        this.parameter = parameter;
        if (TutorialManager.instance.IsHomeTutorial())
            parameter.scenarioPlayer.Standby(TutorialManager.instance.GetNext().scenarioScene);
        SetupCharacterModelsAndCaravan(OnToNext);
    }

    public override void OnStateExit()
    {
        parameter.showLoading(false);
        // Back from a battle, the overlay its scene change put up is still over the home; the login bonus sheet
        // that can come next lies under it and does not take it down, so it would open hidden.
        LoadTipsUIView.RemoveSceneLoadingUIView();
        parameter = null;
    }

    public void SetupCharacterModelsAndCaravan(System.Action onInitialized)
    {
        var party = HomeParty.Characters();
        var join = new SynchronizingObject(onInitialized);
        var stage = parameter.homeModelComponent?.view;
        // Without a stage (the home pool held no stage set) nobody is placed and no opening plays; the home still
        // comes up.
        if (stage)
        {
            for (var i = 0; i < party.Count; i++)
            {
                var token = new object();
                join.Add(token);
                stage.SetupPlayerModel(i, party[i].ModelName, party.Count, OnModelError, () => join.Remove(token));
            }
            if (!HomeBodyState.isHomeAnimationPlayed)
            {
                join.Add(CaravanToken);
                stage.PlayOpening(() => join.Remove(CaravanToken));
                HomeBodyState.isHomeAnimationPlayed = true;
            }
        }
        join.Start();
    }

    private void OnModelError(System.Exception error)
    {
        UIView.SetBackground<HomeModelComponent>(null, null);
        FatalErrorStateTransitionExtends.GetExceptionErrorHandler(FatalErrorStateTransition, parameter)(error);
    }

    public void OnToNext()
    {
        // The party's models can finish loading after the state was left: nothing goes on from here then.
        if (parameter is null)
            return;
        var home = parameter.homeUIView.view;
        if (home)
            home.ContaintsIn(null);
        if (TutorialManager.instance.IsHomeTutorial())
            // As on entry, a home without a stage has nobody to hide.
            parameter.homeModelComponent?.view?.HideCharacter();
        else if (home)
            home.FrontIn();
        var music = UIAssetPool
            .I.GetSoundEntry(OutGameState.SOUND_ENTRY_POOL_NAME_OUTGAME, SoundEntryType.BGM, HomeState.HomeMusicName)
            ?.loader?.asset;
        if (music is not null)
            music.CrossPlay();
        else
            Log.Error(MusicMissing);
        if (parameter.homeModelComponent is { } stage)
            UIView.SetBackground(stage, SeeThroughLoadingUIView.Background);
        HomeCheckConditionStateTransition.Transite(new HomeCheckConditionStateParameter(parameter));
    }
}
