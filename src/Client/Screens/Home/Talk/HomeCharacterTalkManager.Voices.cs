using System;
using Engine;
using Nemor;

public partial class HomeCharacterTalkManager
{
    private const int VoicedSlots = 3;

    // The voice banks of party slots 1 to 3, each with its character's own overwrite bank merged over it. A character
    // without a main bank name of its own (every character this game ships) has no home bank to load: asking for one
    // anyway would fail the home's warm-up into the fatal-error screen, so such a character speaks without a voice.
    private void LoadVoices(SynchronizingObject join, Action<Exception> onFatalError)
    {
        UnloadVoices();
        var player = GameData.instance.player;
        for (uint index = 0; index < VoicedSlots; index++)
        {
            var character = GameDataUtils.GetPartyCharacterByIndex(player.id, player.current_party_id, index);
            // A party with fewer members than voiced slots leaves the rest empty.
            var row = character?.masterCharacter;
            if (row is null || string.IsNullOrEmpty(row.VoiceBankName))
                continue;
            var loader = VoiceBankLoaderOf(row);
            soundBankAssetLoaderTable[row.Id] = loader;
            var token = new object();
            join.Add(token);
            loader.Load(_ => join.Remove(token), onFatalError);
        }
    }

    /// <summary>The home voice bank of a character: its bank with its first overwrite bank merged over it.</summary>
    public static SoundBankOverwriteAssetLoader VoiceBankLoaderOf(MasterCharacterRow row) =>
        SoundBankOverwriteAssetLoader.Instantiate(
            SoundBankType.VOICE,
            row.VoiceBankName,
            row.VoiceBankNameOverwrite,
            "",
            VoiceBankSuffix
        );

    private void UnloadVoices()
    {
        foreach (var loader in soundBankAssetLoaderTable.Values)
            loader.Unload();
        soundBankAssetLoaderTable.Clear();
    }

    /// <summary>A random voice of the key from the character's bank, owned by <paramref name="go"/>.</summary>
    public void PlayVoice(SceneObject go, uint masterCharacterId, uint masterCharacterGroupId, string key)
    {
        // A talk line the table gives no voice is only shown.
        if (string.IsNullOrEmpty(key))
            return;
        if (!soundBankAssetLoaderTable.TryGetValue(masterCharacterId, out var loader) || loader.asset is not { } bank)
            return;
        bank.PlayRandomVoice(key, go, 0f, 0f, false, false);
    }
}
