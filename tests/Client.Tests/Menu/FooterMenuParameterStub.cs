/*
 * Gives a menu host the parameter object its OnStateEnter takes, without building the bars,
 * loaders or transitions behind it. The getters typed as non-nullable hand out null through null!,
 * so a tested path that dereferences one stops with a null reference.
 */
using Nemor;

namespace Client.Tests.Menu;

/// <summary>A menu layer's parameter with no bars, ways, loaders or room client.</summary>
internal sealed class FooterMenuParameterStub : CHFSM.Parameter, FooterMenuTopStateParameter
{
    /// <summary>
    /// A real transition object, built once per stub from null arguments, so reading the property
    /// itself gives non-null.
    /// </summary>
    public LauncherTransition launcherTransition { get; } =
        new(null, null, null, null, null, null, null, null, null, null, null);
    public UIView.Handler<HeaderMenuUIView> headerUIView => null!;
    /// <summary>
    /// Settable in an object initializer, for a test that needs a footer bar; when left out it
    /// stays null.
    /// </summary>
    public UIView.Handler<FooterMenuUIView> footerUIView { get; init; } = null!;
    public TitleStateTransition titleStateTransition => null!;
    public Nemor.MultiplayerMode.RoomvaneClient client => null!;
    public UIAssetLoader<InputEffectUIView> inputEffectUIAssetLoader => null!;
    public UIAssetLoader<ModalGenericUIView> modalGenericUIAssetLoader => null!;
    public UIAssetLoader<LoadTipsUIView> loadTipsUIAssetLoader => null!;
    public UIAssetLoader<SeeThroughLoadingUIView> seeThroughLoadingUIAssetLoader => null!;
    public GatekeeperAssetLoader gatekeeperAssetLoader => null!;
    public SoundPlayerAssetLoader soundPlayerAssetLoader => null!;
    public BattleStateTransition battleStateTransition => null!;
    public TutorialBattleStateTransition tutorialBattleStateTransition => null!;
    public GameStateTransition gameStateTransition => null!;
}
