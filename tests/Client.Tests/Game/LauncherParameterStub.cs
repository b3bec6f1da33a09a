/*
 * Gives launcher screens under test a parameter that implements LauncherStateParameter without
 * building the game around it. The launcher transition and the two bar handlers are init-only and
 * stay null unless the initializer sets them, so a bare instance stands for a screen with neither
 * bars nor ways out.
 */
using Engine.UI;
using Nemor;

namespace Client.Tests.Game;

/// <summary>A main screen's parameter with no ways, loaders or room client; a test gives it the bars it needs.</summary>
public class LauncherParameterStub : LauncherStateParameter
{
    public LauncherTransition launcherTransition { get; init; }
    public UIView.Handler<HeaderMenuUIView> headerUIView { get; init; }
    public UIView.Handler<FooterMenuUIView> footerUIView { get; init; }
    /// <summary>
    /// From here on the getters return null on each read and cannot be set.
    /// </summary>
    public BattleStateTransition battleStateTransition => null;
    public TutorialBattleStateTransition tutorialBattleStateTransition => null;
    public GameStateTransition gameStateTransition => null;
    public TitleStateTransition titleStateTransition => null;
    public Nemor.MultiplayerMode.RoomvaneClient client => null;
    public UIAssetLoader<InputEffectUIView> inputEffectUIAssetLoader => null;
    public UIAssetLoader<ModalGenericUIView> modalGenericUIAssetLoader => null;
    public UIAssetLoader<LoadTipsUIView> loadTipsUIAssetLoader => null;
    public UIAssetLoader<SeeThroughLoadingUIView> seeThroughLoadingUIAssetLoader => null;
    public GatekeeperAssetLoader gatekeeperAssetLoader => null;
    public SoundPlayerAssetLoader soundPlayerAssetLoader => null;
}
