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

    private static void SetCutin(
        Environment env,
        Environment.PlayerParams player,
        uint id,
        Nemor.MasterVEKRow row,
        VekAssetLoader.Entry entry
    )
    {
        var cuts = env.CutSceneAssets;
        var high = entry.HighCutinParams;
        if (high == null)
        {
            var low = env.Instantiate(cuts.GetVekLowRarityCutinParams(entry.Attribute));
            low.ShowNameObject = LoadPlayerConfigOperator.Hidden(cuts.VekName);
            player.SkillLowCutinList[id] = low;
            return;
        }
        if (high.PlayCastEffectParameter != null)
            ParticleManager.Register(high.PlayCastEffectParameter.name, high.PlayCastEffectParameter, CastEffectPool);
        var copy = env.Instantiate(high);
        copy.ShowNameObject = LoadPlayerConfigOperator.Hidden(cuts.VekName);
        copy.PlayEffectLineObject = cuts.VekEffectLine;
        copy.PlayCardObject = cuts.GetVekHighRarityCutinParams(row.Attributes);
        copy.FadeInSpaceObject = cuts.GetVekSkySphere(row.Attributes);
        player.SkillHighCutinList[id] = copy;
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
            SetCutin(env, player, id, row, entry);
        player.VekCardList[id] = entry.InstantiateCardCutinObj();
        player.SkillBanks.TryAdd(row.VekSequencerName, entry.SeBank);
    }
}
