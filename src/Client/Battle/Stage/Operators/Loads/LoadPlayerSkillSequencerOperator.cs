using System.Globalization;
using Engine;

namespace Corvel.StageBuilder;

/// <summary>
/// Loads the skill assets of every weapon (VEK) that a party member carries, then hands each member its skill
/// sequencers, cut-in settings, cards and skill sound banks.
/// </summary>
public class LoadPlayerSkillSequencerOperator : LoaderTaskOperator
{
    protected override void PrepareLoaders(Environment env)
    {
        for (var i = 0; i < env.Players.Count; i++)
        {
            var player = env.Players[i];
            foreach (var (slot, vek) in player.VekInfo)
                Prepare(env, player, i, slot, vek.master_vek_id);
        }
    }

    private void Prepare(Environment env, Environment.PlayerParams player, int index, VEKSlotStruct slot, uint id)
    {
        if (player.VekRepo.ContainsKey((int)id))
            return;
        var row = env.VekMaster.Find(id);
        if (row == null)
        {
            Log.Error("VEK not found: " + id);
            return;
        }
        var rarity = env.VekRarityMaster.Find(row.MasterVekRarityId);
        if (rarity == null)
        {
            Log.Error("VEKRarity not found: " + row.MasterVekRarityId);
            return;
        }
        player.VekRepo[(int)row.Id] = new SkillContainer { VekParam = row, VekRarity = (int)rarity.Rarity };
        if (string.IsNullOrEmpty(row.AssetName))
        {
            Log.Error("VEK.AssetName が指定されていません: " + id);
            return;
        }
        if (string.IsNullOrEmpty(row.VekSequencerName))
        {
            Log.Error("VEK.VekSequencerName が指定されていません: " + id);
            return;
        }
        var assetName = row.AssetName.ToLower(CultureInfo.InvariantCulture);
        var loader = VekAssetLoader.Instantiate(
            assetName,
            row.VekSequencerName.ToLower(CultureInfo.InvariantCulture),
            (int)rarity.Rarity,
            row.SkillCutInType,
            row.Attributes,
            row.AttackCategory,
            !env.IsNpc(index)
        );
        RegisterLoader(
            GenerateLoaderKey(
                assetName,
                index.ToString(CultureInfo.InvariantCulture),
                slot.slot_id.ToString(CultureInfo.InvariantCulture)
            ),
            loader,
            loaded => player.VekAssetList[id] = loaded.asset
        );
    }

    protected override void OnLoadedAll(Environment env)
    {
        for (var i = 0; i < env.Players.Count; i++)
        {
            var player = env.Players[i];
            foreach (var vek in player.VekInfo.Values)
                Hand(env, player, env.IsNpc(i), vek.master_vek_id);
        }
    }

    private const int CastEffectPool = 1;

    /// <summary>
    /// Hands <paramref name="player"/> the cut-in of one weapon skill, a copy made by <paramref name="copy"/>: its own
    /// high-rarity cut-in when it has one, else the shared low-rarity one of its attribute.
    /// </summary>
    internal static void SetCutin(
        CutSceneAssetContainer cuts,
        Func<Asset, Asset> copy,
        Environment.PlayerParams player,
        uint id,
        Nemor.MasterVEKRow row,
        VekAssetLoader.Entry entry
    )
    {
        var high = entry.HighCutinParams;
        if (high == null)
        {
            var low = (Corvel.Tessaly.Animation.VEKRarityLowCutinParams)copy(
                cuts.GetVekLowRarityCutinParams(entry.Attribute)
            );
            low.ShowNameObject = LoadPlayerConfigOperator.Hidden(cuts.VekName);
            player.SkillLowCutinList[id] = low;
            return;
        }
        // This game's high-rarity cut-ins play no cast effect (their cast frame is -1): with none there is nothing to
        // pool, and registering it would fail on the missing effect.
        if (high.PlayCastEffectParameter != null)
            ParticleManager.Register(high.PlayCastEffectParameter.name, high.PlayCastEffectParameter, CastEffectPool);
        var own = (Corvel.Tessaly.Animation.VEKRarityHighCutinParams)copy(high);
        own.ShowNameObject = LoadPlayerConfigOperator.Hidden(cuts.VekName);
        own.PlayEffectLineObject = cuts.VekEffectLine;
        own.PlayCardObject = cuts.GetVekHighRarityCutinParams(row.Attributes);
        own.FadeInSpaceObject = cuts.GetVekSkySphere(row.Attributes);
        player.SkillHighCutinList[id] = own;
    }

    // Another player's character gets no cut-in.
    private static void Hand(Environment env, Environment.PlayerParams player, bool isNpc, uint id)
    {
        var row = env.VekMaster.Find(id);
        if (row == null)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "マスタ不整合です vekId:{0} ", id));
            return;
        }
        if (!player.VekAssetList.TryGetValue(id, out var entry))
        {
            Log.Error("VEK がロードされていません: " + id);
            return;
        }
        player.SkillSequencerList[id] = entry.Sequencer;
        if (!isNpc)
            SetCutin(env.CutSceneAssets, env.Instantiate, player, id, row, entry);
        player.VekCardList[id] = entry.InstantiateCardCutinObj();
        player.SkillBanks.TryAdd(row.VekSequencerName, entry.SeBank);
    }
}
