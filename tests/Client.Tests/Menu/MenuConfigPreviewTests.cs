/*
 * Drives the settings modal through a real menu host and compares two places: the level the sound
 * player holds and the values in GameConfig. The constructor makes the player, stores a volume of
 * 0.8 with music on, and enters the menu state. Open then shows the modal and returns its view
 * model, whose act callbacks stand in for the buttons.
 */
using Client.Tests.Data;
using Client.Tests.Sound;
using Client.Tests.UI;
using Engine;
using Engine.Audio;
using Nemor;
using Xunit;

namespace Client.Tests.Menu;

/// <summary>
/// The settings opened from the menu: a moved volume is heard at once, return gives back the stored levels and keeps
/// the stored options, OK stores what the modal holds.
/// </summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class MenuConfigPreviewTests : UIScene, System.IDisposable
{
    private readonly SettingsFolder settings = new();
    private readonly FooterMenuNavigationTests.Host menu = new();
    private readonly SoundPlayer player;

    public MenuConfigPreviewTests()
    {
        player = SoundFixtures.MakePlayer();

        // Stored and applied before the menu opens, so each test starts from a known level that
        // differs from the ones it sets.
        GameConfig.System.volume = 0.8f;
        GameConfig.System.bgmEnabled = true;
        GameConfig.ApplyConfig();
        ModalConfigUIView.original = Template<ModalConfigUIView>();
        menu.OnStateEnter(new FooterMenuParameterStub());
    }

    /// <summary>
    /// Implemented explicitly so that disposal through the interface runs this teardown, while the
    /// plain Dispose() at the end reaches the inherited one.
    /// </summary>
    void System.IDisposable.Dispose()
    {
        // The menu leaves its state first, while the template, player and settings it may still
        // use are in place.
        menu.OnStateExit();
        ModalConfigUIView.original = null;
        EngineObject.Destroy(player.sceneObject);
        Frames(1);
        SoundOutput.Detach();
        settings.Dispose();
        Dispose();
    }

    private Nemor.ViewModel.ModalConfig Open()
    {
        menu.OnToConfig();
        return menu.modalConfigUIView.view.viewModel;
    }

    [Fact]
    public void A_moved_volume_is_heard_at_once_and_return_gives_the_stored_level_back()
    {
        var model = Open();
        Assert.Equal(0.8f, model.systemData.volume);

        // Writing the model alone is a plain assignment; actChangeVolume is what carries it to the
        // player. The player then holds 0.3 while GameConfig keeps 0.8, which is what lets return
        // restore it.
        model.systemData.volume = 0.3f;
        model.actChangeVolume();
        Assert.Equal(0.3f, player.bgmSystemVolume);
        Assert.Equal(0.8f, GameConfig.System.volume);

        model.actReturn();
        Assert.Equal(0.8f, player.bgmSystemVolume);
        Assert.Equal(0.8f, GameConfig.System.volume);
    }

    [Fact]
    public void Ok_stores_the_modals_sound_and_battle_options()
    {
        var model = Open();
        model.systemData.volume = 0.4f;
        model.systemData.bgm = Nemor.ViewModel.ModalConfig.SwichType.Off;
        model.battleData.cameraDistanceFixing = Nemor.ViewModel.ModalConfig.SwichType.On;
        // Music off silences the player at 0 although the volume in the model is 0.4, so the
        // switch overrides the level without erasing it.
        model.actChangeBgm();
        Assert.Equal(0f, player.bgmSystemVolume);

        model.actOk();

        // The volume is stored as 0.4 with music disabled beside it, so turning music on later can
        // find the chosen level.
        Assert.Equal(
            (0.4f, false, true),
            (GameConfig.System.volume, GameConfig.System.bgmEnabled, GameConfig.Battle.cameraDistanceFixing)
        );
        Assert.Equal(0f, player.bgmSystemVolume);
    }
}
