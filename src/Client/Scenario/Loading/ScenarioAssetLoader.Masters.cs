using System;
using Engine;
using Google.FlatBuffers;
using Nemor;
using Velloq;

public partial class ScenarioAssetLoader
{
    // Every table is in before any is read: the scene row starts the scene's parts, and the scan of its script reads
    // the constants as defines, so no part may start before the last table has arrived.
    void LoadMasters()
    {
        Begin();
        var join = new global::SynchronizingObject(() =>
        {
            if (Guard(ReadMasters))
                Done();
        });
        MasterUtils.LoadMaster(MasterScenarioCharacter.GetRootAsMasterScenarioCharacter, join, Fail);
        MasterUtils.LoadMaster(MasterScenarioBackground.GetRootAsMasterScenarioBackground, join, Fail);
        MasterUtils.LoadMaster(MasterScenarioEffect.GetRootAsMasterScenarioEffect, join, Fail);
        MasterUtils.LoadMaster(MasterScenarioEffectAnimation.GetRootAsMasterScenarioEffectAnimation, join, Fail);
        MasterUtils.LoadMaster(MasterScenarioItem.GetRootAsMasterScenarioItem, join, Fail);
        MasterUtils.LoadMaster(MasterScenarioConstants.GetRootAsMasterScenarioConstants, join, Fail);
        MasterUtils.LoadMaster(MasterScenarioScene.GetRootAsMasterScenarioScene, join, Fail);
        // The tips pages are read when a "show_tips" is met; the table is in by then.
        MasterUtils.LoadMaster(MasterTipsScenario.GetRootAsMasterTipsScenario, join, Fail);
        join.Start();
    }

    void ReadMasters()
    {
        var env = entry.Env;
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

    // The scene row names the banks and the music; then come the messages, the subroutines and the script.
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
        var env = entry.Env;
        LoadCamera();
        Text(MessageLoader, asset => env.RegisterMessages(asset));
        foreach (var bank in new[] { row.SeBank1, row.SeBank2, row.SeBank3 })
            if (!string.IsNullOrEmpty(bank))
                SoundBankAssetLoaders.Add(Bank(SoundBankType.SCENARIO, bank, loaded => env.Sounds.Add(loaded)));
        if (!string.IsNullOrEmpty(row.Bgm))
            MainBgmLoader = MainMusic(row.Bgm, env);
        if (!string.IsNullOrEmpty(row.VoiceScenarioBank))
            VoiceBankAssetLoader = Bank(SoundBankType.VOICE_SCENARIO, row.VoiceScenarioBank, loaded =>
                env.Voice = loaded
            );
        // The script is read only once every library function is registered.
        Text(SubroutineLoader, subroutines =>
        {
            var library = VelloqGValueWriter.BinaryToTerm(subroutines.bytes, env);
            env.RegsiterUserFunctions(library);
            Text(ScriptLoader, Spawn);
        });
    }

    string Format(string path) => string.Format(System.Globalization.CultureInfo.InvariantCulture, path, scenarioName);

    void Spawn(TextAsset script)
    {
        var env = entry.Env;
        entry.Ast = VelloqGValueWriter.BinaryToTerm(script.bytes, env);
        entry.State = entry.Runtime.Spawn<ScenarioState>(entry.Ast, env, FirstFrameTime, null);
        // The machine numbers the atoms in place only on its first step, so the calls are still read as written.
        Preload(ScenarioPreloadScanner.GetAssetDependencies(entry.Ast, env));
    }

    SoundBankAssetLoader Bank(SoundBankType type, string name, Action<SoundBank> use)
    {
        Begin();
        var loader = SoundBankAssetLoader.Instantiate(type, name, "");
        loader.Load(
            done =>
            {
                use(done.asset);
                Done();
            },
            Fail
        );
        return loader;
    }

    // The scene's main music is named and kept under its entry's name once it has loaded.
    SoundEntryAssetLoader MainMusic(string name, ScenarioScriptEnvironment env)
    {
        Begin();
        var loader = SoundEntryAssetLoader.Instantiate(SoundEntryType.BGM, name);
        loader.Load(
            done =>
            {
                if (Guard(() => KeepMainMusic(env, done.asset)))
                    Done();
            },
            Fail
        );
        return loader;
    }

    static void KeepMainMusic(ScenarioScriptEnvironment env, SoundEntry entry)
    {
        env.MainBGMName = entry.soundName;
        env.BGMs[entry.soundName] = entry;
    }
}
