using System;
using Engine;
using Google.FlatBuffers;
using Nemor;
using Velloq;

public partial class ScenarioAssetLoader
{
    /// <summary>
    /// The master phase: every scenario table into the master cache, then <paramref name="onLoaded"/>. Every table
    /// is in before any is read: the scene row starts the scene's parts, and the scan of its script reads the
    /// constants as defines, so no part may start before the last table has arrived.
    /// </summary>
    public static void LoadMasters(Action onLoaded, Action<Exception> onFailed)
    {
        var join = new global::SynchronizingObject(onLoaded);
        MasterUtils.LoadMaster(MasterScenarioCharacter.GetRootAsMasterScenarioCharacter, join, onFailed);
        MasterUtils.LoadMaster(MasterScenarioBackground.GetRootAsMasterScenarioBackground, join, onFailed);
        MasterUtils.LoadMaster(MasterScenarioEffect.GetRootAsMasterScenarioEffect, join, onFailed);
        MasterUtils.LoadMaster(MasterScenarioEffectAnimation.GetRootAsMasterScenarioEffectAnimation, join, onFailed);
        MasterUtils.LoadMaster(MasterScenarioItem.GetRootAsMasterScenarioItem, join, onFailed);
        MasterUtils.LoadMaster(MasterScenarioConstants.GetRootAsMasterScenarioConstants, join, onFailed);
        MasterUtils.LoadMaster(MasterScenarioScene.GetRootAsMasterScenarioScene, join, onFailed);
        // The tips pages are read when a "show_tips" is met; the table is in by then.
        MasterUtils.LoadMaster(MasterTipsScenario.GetRootAsMasterTipsScenario, join, onFailed);
        join.Start();
    }

    void ReadMasters()
    {
        var env = asset.Env;
        env.character_master = new CachedMasterScenarioCharacter(
            Cached(MasterScenarioCharacter.GetRootAsMasterScenarioCharacter)
        );
        env.background_master = Cached(MasterScenarioBackground.GetRootAsMasterScenarioBackground);
        env.effect_master = Cached(MasterScenarioEffect.GetRootAsMasterScenarioEffect);
        env.effect_animation_master = Cached(MasterScenarioEffectAnimation.GetRootAsMasterScenarioEffectAnimation);
        env.item_master = Cached(MasterScenarioItem.GetRootAsMasterScenarioItem);
        env.RegisterConstants(Cached(MasterScenarioConstants.GetRootAsMasterScenarioConstants));
        LoadScene(Cached(MasterScenarioScene.GetRootAsMasterScenarioScene));
    }

    static T Cached<T>(Func<ByteBuffer, T> converter)
        where T : class => MasterAssetLoader<T>.GetInstanceFromCache(converter).asset;

    // The scene row names the sound banks, the main music and the voice bank; they load with the scene's other parts.
    void LoadScene(MasterScenarioScene table)
    {
        var row = table.FindByName(scenarioName);
        if (row is null)
        {
            Log.Error(
                string.Format(
                    System.Globalization.CultureInfo.InvariantCulture,
                    "ScenarioSceneにscript_fileがありません script_file:{0}",
                    scenarioName
                )
            );
            throw new Exception("システム内部エラー");
        }
        foreach (var bank in new[] { row.SeBank1, row.SeBank2, row.SeBank3 })
            if (!string.IsNullOrEmpty(bank))
                SoundBankAssetLoaders.Add(SoundBankAssetLoader.Instantiate(SoundBankType.SCENARIO, bank, ""));
        if (!string.IsNullOrEmpty(row.Bgm))
            MainBgmLoader = SoundEntryAssetLoader.Instantiate(SoundEntryType.BGM, row.Bgm);
        if (!string.IsNullOrEmpty(row.VoiceScenarioBank))
            VoiceBankAssetLoader = SoundBankAssetLoader.Instantiate(
                SoundBankType.VOICE_SCENARIO,
                row.VoiceScenarioBank,
                ""
            );
    }

    // Unlike the master phase this one belongs to the loader, not to the class: its parts, join and entry are this
    // scene's own.
    /// <summary>
    /// The asset phase: the camera, the messages, the sound banks, the main music, the voice bank and the
    /// subroutines, then the script and the preloads of its commands, all in <see cref="Sync"/>, which calls
    /// <paramref name="onLoaded"/> once every part is in.
    /// </summary>
    public void LoadAssets(Action onLoaded, Action<Exception> onFailed)
    {
        Sync = new SynchronizingObject(onLoaded);
        var env = asset.Env;
        Part(CameraLoader, onFailed, static _ => { });
        Part(MessageLoader, onFailed, loaded => env.RegisterMessages(loaded));
        var banks = new SoundBank[SoundBankAssetLoaders.Count];
        var banksFrom = env.Sounds.Count;
        for (var i = 0; i < banks.Length; i++)
        {
            var index = i;
            Part(SoundBankAssetLoaders[i], onFailed, loaded => PlaceBank(env.Sounds, banksFrom, banks, index, loaded));
        }
        if (MainBgmLoader is not null)
            Part(MainBgmLoader, onFailed, loaded => KeepMainMusic(env, loaded));
        if (VoiceBankAssetLoader is not null)
            Part(VoiceBankAssetLoader, onFailed, loaded => env.Voice = loaded);
        // The script is read only once every library function is registered; it joins before the library leaves, so
        // the join cannot finish in between.
        Part(SubroutineLoader, onFailed, subroutines =>
        {
            env.RegsiterUserFunctions(VelloqGValueWriter.BinaryToTerm(subroutines.bytes, env));
            Part(ScriptLoader, onFailed, script => Spawn(script, onFailed));
        });
        Sync.Start();
    }

    // A part of the asset phase: it joins, loads, and leaves once its asset is in use. A part whose use fails keeps
    // its place, so the join does not finish.
    /// <summary>
    /// Puts a scene sound bank that has finished loading into <paramref name="sounds"/> at the place its name has in the
    /// scene's row, however the loads finish: "se" walks the banks in that order.
    /// </summary>
    internal static void PlaceBank(List<SoundBank> sounds, int from, SoundBank[] banks, int index, SoundBank bank)
    {
        banks[index] = bank;
        var at = from;
        for (var j = 0; j < index; j++)
            if (banks[j] is not null)
                at++;
        sounds.Insert(at, bank);
    }

    void Part<T>(IAssetLoader<T> loader, Action<Exception> onFailed, Action<T> use)
    {
        Sync.Add(loader);
        loader.Load(
            done =>
            {
                if (Guard(() => use(done.asset), onFailed))
                    Sync.Remove(loader);
            },
            onFailed
        );
    }

    string Format(string path) => string.Format(System.Globalization.CultureInfo.InvariantCulture, path, scenarioName);

    void Spawn(TextAsset script, Action<Exception> onFailed)
    {
        var env = asset.Env;
        asset.Ast = VelloqGValueWriter.BinaryToTerm(script.bytes, env);
        asset.State = asset.Runtime.Spawn<ScenarioState>(asset.Ast, env, FirstFrameTime, null);
        // The machine numbers the atoms in place only on its first step, so the calls are still read as written.
        Preload(GetAssetDependencies(asset.Ast, env, asset.Runtime, asset.State), onFailed);
    }

    // The scene's main music is named and kept under its entry's name once it has loaded.
    static void KeepMainMusic(ScenarioScriptEnvironment env, SoundEntry entry)
    {
        env.MainBGMName = entry.soundName;
        env.BGMs[entry.soundName] = entry;
    }
}
