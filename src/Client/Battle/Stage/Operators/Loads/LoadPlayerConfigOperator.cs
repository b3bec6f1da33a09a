/*
 * Registers a configuration load for each party member and, where a force-ability row exists for
 * the member's level, a second load for the cut-in assets. Finished assets are written onto the
 * PlayerParams captured for that member. The cut-ins also draw on env.CutSceneAssets, which must
 * be filled before the force-ability callback runs. Hidden is shared with
 * LoadPlayerSkillSequencerOperator, which uses it for weapon skill names.
 */
using System.Globalization;
using Corvel.Tessaly.Animation;
using Engine;

namespace Corvel.StageBuilder;

/// <summary>Loads each party member's behaviour, sequencer and sound banks, and its force-ability cut-in assets.</summary>
public class LoadPlayerConfigOperator : LoaderTaskOperator
{
    private const string NoForceAbility = "ForceAbilityMasterに指定のID,Levelが見つかりません: ID:{0}, Level:{1}";

    protected override void PrepareLoaders(Environment env)
    {
        for (var i = 0; i < env.Players.Count; i++)
        {
            var player = env.Players[i];
            var character = player.CharacterInfo;
            // Limit breaks count from 0 and levels from 1, so a character with 3 limit breaks uses
            // the level 4 row.
            var level = (uint)character.limit_break_count + 1;
            var fa = env.ForceAbilityMaster.FindLevel(character.master_character_id, level);
            var modelName = player.ModelInfo.ModelName;
            // The party index keeps the keys of two members with the same model apart.
            var key = GenerateLoaderKey(modelName, i.ToString(CultureInfo.InvariantCulture));
            RegisterLoader(
                key,
                CharacterConfigAssetLoader.Instantiate(modelName, OptionOf(player, fa)),
                loaded => OnConfig(player, loaded.asset),
                e => RaiseError(new InvalidOperationException(modelName, e))
            );
            // The configuration is registered before this test, so a missing row costs the member
            // only its force-ability assets: it is logged and the loop moves on to the next
            // member.
            if (fa == null)
            {
                Log.Error(
                    string.Format(CultureInfo.InvariantCulture, NoForceAbility, character.master_character_id, level)
                );
                continue;
            }
            RegisterLoader(
                key,
                ForceAbilityAssetLoader.Instantiate(modelName, fa.FinestArtsName),
                loaded => OnForceAbility(env, player, loaded.asset),
                e => RaiseError(new InvalidOperationException(modelName, e))
            );
        }
    }

    /// <summary>
    /// Turns the master row into loader options. A null force-ability row and an empty bank name
    /// both switch the force-ability bank off, and the null case passes "" as the file name.
    /// </summary>
    private static CharacterConfigAssetLoader.LoaderOption OptionOf(
        Environment.PlayerParams player,
        Nemor.MasterCharacterForceAbilityRow fa
    )
    {
        var row = player.CharacterMaster;
        return new CharacterConfigAssetLoader.LoaderOption
        {
            LoadFaBank = fa != null && !string.IsNullOrEmpty(fa.FaBank),
            BehaviorFile = row.Behaviour,
            SequencerFile = row.Sequencer,
            CharaBankFile = row.CharaBankName,
            CharaBankOverwriteFile1 = row.CharaBankNameOverwrite,
            VoiceBankFile = row.VoiceBankName,
            VoiceBankOverwriteFile = row.VoiceBankNameOverwrite,
            FaBankFile = fa?.FaBank ?? "",
        };
    }

    private static void OnConfig(Environment.PlayerParams player, CharacterConfigAssetLoader.Entry entry)
    {
        player.Behavior = entry.Behavior;
        player.Sequencer = entry.Sequencer;
        player.VoiceBank = entry.VoiceBank;
        player.FaBank = entry.FaBank;
        player.SEBank = entry.CharaBank;
        // A configuration without a sound-effect bank has no priority to set.
        if (player.SEBank != null)
            player.SEBank.basePriority = player.BankPriorioty;
    }

    private static void OnForceAbility(
        Environment env,
        Environment.PlayerParams player,
        ForceAbilityAssetLoader.Entry entry
    ) => TakeForceAbility(env.CutSceneAssets, player, entry, env.Instantiate);

    /// <summary>
    /// Hands <paramref name="player"/> its finest-art cut-in and sequences and its force-ability cut-in, each a copy
    /// made by <paramref name="copy"/> and dressed with the shared cut-scene assets.
    /// </summary>
    internal static void TakeForceAbility(
        CutSceneAssetContainer cuts,
        Environment.PlayerParams player,
        ForceAbilityAssetLoader.Entry entry,
        Func<Asset, Asset> copy
    )
    {
        // Without finest-art parameters, neither the cut-in nor its sequencer is assigned, and the
        // force-ability part below still runs.
        if (entry.FinestArtsCutinParams != null)
        {
            // The fields are set on a copy because they differ per player; the loaded parameters
            // keep their own values.
            var finest = (FinestArtsCutinParams)copy(entry.FinestArtsCutinParams);
            finest.ShowNameObject = Hidden(cuts.FAName);
            finest.FadeInSpaceObject = EngineObject.Instantiate(cuts.FinestArtsBG);
            player.FinestArtsCutinParams = finest;
            player.FinestArtsSequencer = entry.FinestArtsSequencerData;
        }
        // Every character's force ability plays in the fire sky sphere; with no tuning it plays without a cut-in.
        var tuning = entry.FACutinParams ?? cuts.FACutinParams;
        // The member's own tuning wins over the shared one; only when both are null does the
        // player end up without a force-ability cut-in.
        if (tuning == null)
            return;
        // The copy matters most for the shared tuning: several players may fall back to it, and
        // each needs its own name object.
        var fa = (FACutinParams)copy(tuning);
        fa.ShowNameObject = Hidden(cuts.FAName);
        // The two effects and the sky sphere are assigned straight from the cut-scene container,
        // while the name object is a separate instance for each cut-in.
        fa.PlayChargeEffect = cuts.FAStartEffect;
        fa.PlayShotEffect = cuts.FAShotEffect;
        fa.FadeInSpaceObject = cuts.GetVekSkySphere(Nemor.Attributes.FIRE);
        player.FACutinParams = fa;
    }

    /// <summary>
    /// Instantiates the template and deactivates only the copy, so the shared template's active
    /// state is untouched and the name stays out of sight until something activates it.
    /// </summary>
    internal static SceneObject Hidden(SceneObject template)
    {
        // A slot the cut-scene bundle lacks stays empty, and the cut-in then has no name object to show.
        if (template == null)
            return null;
        var copy = EngineObject.Instantiate(template);
        copy.SetActive(false);
        return copy;
    }
}
