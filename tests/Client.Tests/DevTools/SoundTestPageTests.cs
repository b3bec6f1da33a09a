/*
 * Runs the sound debug page against banks published into a temporary bundle world, checking how
 * choosing a bank loads it, fills its key list and shows a key's volume and pitch. The constructor
 * publishes the banks before it opens the world, then makes the player, the view and the
 * parameter. A test enters the state, raises a choice and runs frames until the keys arrive,
 * because loading takes time. Leaving the state drops the loaders and listeners but keeps the key
 * lists and what the controls show.
 */
using System.Runtime.CompilerServices;
using Client.Tests.Assets;
using Client.Tests.Assets.Support;
using Client.Tests.Sound;
using Engine;
using Engine.Audio;
using Engine.UI;
using Nemor;
using Xunit;

namespace Client.Tests.DevTools;

/// <summary>
/// The sound test page over three built-in banks: the system banks "base" (keys "tap" at volume 0.5 and "boom") and
/// "more", and the voice bank "c01_battle" (key "hello").
/// </summary>
public sealed class SoundTestPageTests : IDisposable
{
    private readonly BundleWorld world = new();
    private readonly SoundPlayer player;
    private readonly HomeDebugSoundUIView view;
    private readonly HomeDebugSoundStateParameter parameter;
    private readonly HomeDebugSoundState state = new();

    public SoundTestPageTests()
    {
        SoundAssetDecoders.Register();
        FakeBundleBytes.Publish(
            world.BuiltInFolder,
            SoundFixtures.Bank("system_bank/base", "base_bank", "tap a volume=0.5\nboom b", "a", "b"),
            SoundFixtures.Bank("system_bank/more", "more_bank", "ring r", "r"),
            SoundFixtures.Bank("voice_bank/c01_battle", "c01_battle_voicebank", "hello v", "v")
        );
        world.Open(0, FakeBundleBytes.lastKey);
        player = SoundFixtures.MakePlayer();
        view = MakeView();
        parameter = (HomeDebugSoundStateParameter)
            RuntimeHelpers.GetUninitializedObject(typeof(HomeDebugSoundStateParameter));
        parameter.HomeDebugSoundUIViewHandler = new UIView.Handler<HomeDebugSoundUIView>(view);
    }

    public void Dispose()
    {
        // The player is destroyed and one more frame is run while the sound output is still
        // attached. The world goes last, since the frame needs its host.
        EngineObject.Destroy(player.sceneObject);
        world.host.RunFrame();
        SoundOutput.Detach();
        world.Dispose();
    }

    [Fact]
    public void A_chosen_bank_fills_its_keys_and_shows_key_0_and_the_same_choice_does_not_load_it_again()
    {
        state.OnStateEnter(parameter);
        Assert.True(view.sceneObject.activeSelf);
        Assert.Equal(["base", "more"], state.systemBankList);
        Assert.Equal(["c01_battle"], view.voiceBankList.options.Select(o => o.text));

        // Raised directly instead of through the value, so that choosing item 0 is told even when
        // the dropdown already stands there.
        view.systemBankList.onValueChanged.Invoke(0);
        // The loader exists as soon as the bank is chosen, before its keys do. It is kept here to
        // compare by reference further down.
        var loader = state.systemBankAssetLoader;
        world.RunUntil(() => state.systemBankKeyList.Count > 0);
        Assert.Equal(["tap", "boom"], state.systemBankKeyList);
        Assert.Equal(["tap", "boom"], view.systemBankKeyList.options.Select(o => o.text));
        // "tap" carries volume 0.5 in the bank; its pitch is not given there and shows as 1.
        Assert.Equal((0, "0.5", "1"), (view.SystemBankKeyIndex, view.systemBankVolume.text, view.systemBankPitch.text));

        state.OnSystemBankKeyChanged(1);
        Assert.Equal("1", view.systemBankVolume.text);
        // The bank has two keys, so place 2 is past the end and the fields must stay as they are.
        state.OnSystemBankKeyChanged(2);
        Assert.Equal("1", view.systemBankVolume.text);

        view.systemBankList.onValueChanged.Invoke(0);
        // The same object means that the second choice of this bank started no new load.
        Assert.Same(loader, state.systemBankAssetLoader);

        // A voice bank item is the bank's name and its suffix.
        state.OnVoiceBankChanged(0);
        var voice = state.voiceBankAssetLoader;
        Assert.Equal(("c01", "battle"), (voice.bankName, voice.bankSuffix));
        world.RunUntil(() => state.voiceBankKeyList.Count > 0);
        state.OnVoiceBankChanged(0);
        Assert.Same(voice, state.voiceBankAssetLoader);
        Assert.DoesNotContain(world.logged, m => m.level >= LogLevel.Error);
    }

    [Fact]
    public void Leaving_unloads_every_loader_and_unwires_the_page_and_entering_again_keeps_the_choices()
    {
        state.OnStateEnter(parameter);
        view.voiceBankList.onValueChanged.Invoke(0);
        world.RunUntil(() => state.voiceBankKeyList.Count > 0);
        // A text that is no number shows that the field is kept as typed, and the silent change
        // below moves the system choice without loading its bank.
        view.voiceBankVolume.text = "loud";
        view.systemBankList.SetValueWithoutNotify(1);

        state.OnStateExit();
        Assert.False(view.sceneObject.activeSelf);
        Assert.Null(state.voiceBankAssetLoader);
        Assert.Null(state.parameter);
        view.voiceBankList.onValueChanged.Invoke(0);
        // A listener still attached would have made a new loader here.
        Assert.Null(state.voiceBankAssetLoader);

        state.OnStateEnter(parameter);
        // The key list outlives its loader, so the page can still show the earlier choice.
        Assert.Equal(["hello"], state.voiceBankKeyList);
        Assert.Equal(("loud", 1), (view.voiceBankVolume.text, view.SystemBankIndex));
        // With no bank loaded a key choice and a play do nothing.
        state.OnVoiceBankKeyChanged(0);
        state.OnPlayVoiceBank();
        // Had the key choice gone through, the field would have been overwritten with the key's
        // own volume.
        Assert.Equal("loud", view.voiceBankVolume.text);
        state.OnStateExit();
    }

    /// <summary>
    /// Finds the view's controls by reflection, so a new public control field is filled without a
    /// change here.
    /// </summary>
    private static HomeDebugSoundUIView MakeView()
    {
        var page = new SceneObject("Sound", typeof(RectTransform)).AddComponent<HomeDebugSoundUIView>();
        foreach (var field in typeof(HomeDebugSoundUIView).GetFields())
        {
            // Only fields that the view declares itself and whose type is a component are filled;
            // inherited ones are skipped.
            if (
                !typeof(Behaviour).IsAssignableFrom(field.FieldType)
                || field.DeclaringType != typeof(HomeDebugSoundUIView)
            )
                continue;
            var control = new SceneObject(field.Name, typeof(RectTransform));
            control.transform.SetParent(page.transform, false);
            field.SetValue(page, control.AddComponent(field.FieldType));
        }
        // Starts hidden, so finding it active after entering proves that the state showed it.
        page.sceneObject.SetActive(false);
        return page;
    }
}
