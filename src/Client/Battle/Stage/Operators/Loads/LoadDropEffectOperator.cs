using System.Globalization;
using Engine;
using Nemor;

namespace Corvel.StageBuilder;

/// <summary>
/// Prepares one drop effect for every drop reward row of every enemy and gimmick of the stage, and preloads the
/// icons that the result screen shows for them.
/// </summary>
public class LoadDropEffectOperator : LoaderTaskOperator
{
    private const string Inconsistent = "マスタ不整合です {0}:{1}";
    private const string DropLayer = "DropItem";

    private int dropNumber;

    protected override void PrepareLoaders(Environment env)
    {
        if (env.Mode == Environment.EMode.Training)
            return;
        if (env.QuestMaster.Find(env.QuestId) == null)
        {
            LogInconsistent("quest_id", env.QuestId);
            return;
        }
        // The tables come from the master cache as they stand: a table not loaded finds no rows, and the misses are
        // logged as the inconsistencies below, not as a table error.
        var drops = MasterDropRewardExtension.GetLoader().asset;
        dropNumber = 0;
        foreach (var enemy in env.Enemies)
            enemy.DropEffectList = Prepare(drops, enemy.DropRewardIdList, enemy.ModelInfo.ModelName);
        foreach (var gimmick in env.Gimmicks)
            gimmick.DropEffectList = Prepare(
                drops,
                gimmick.DropRewardIdList,
                gimmick.StageGimmickId.ToString(CultureInfo.InvariantCulture)
            );
    }

    private List<DropEffect> Prepare(MasterDropReward drops, uint[] ids, string owner)
    {
        var list = new List<DropEffect>();
        foreach (var id in ids)
        {
            var rows = drops.FindAll(id);
            if (rows.Count == 0)
            {
                LogInconsistent("drop_reward_id", id);
                continue;
            }
            foreach (var row in rows)
                Prepare(row, list, owner);
        }
        return list;
    }

    private void Prepare(MasterDropRewardRow row, List<DropEffect> list, string owner)
    {
        var effectName = "drop_item_rare";
        var iconName = "vek_1";
        var dropSeKey = "item_drop";
        var iconImageName = "";
        GetEffectParame(ref effectName, ref iconName, ref dropSeKey, ref iconImageName, row);
        var seKey = dropSeKey;
        RegisterLoader(
            GenerateLoaderKey(effectName, iconName, (dropNumber++).ToString(CultureInfo.InvariantCulture)),
            DropAssetLoader.Instantiate(effectName, iconName),
            loaded => list.Add(Make(loaded.asset, seKey)),
            e => RaiseError(new InvalidOperationException(owner, e))
        );
        LoadResultIcon(row, iconImageName, iconName);
    }

    private static DropEffect Make(DropAssetLoader.Entry entry, string seKey)
    {
        var effect = EngineObject.Instantiate(entry.DropEffect);
        effect.sceneObject.SetActive(false);
        effect.SetSprite(entry.DropIcon);
        effect.SeKey = seKey;
        if (Layers.NameToLayer(DropLayer) is var layer and >= 0)
            SetLayerRecursive(effect.sceneObject, layer);
        return effect;
    }

    /// <summary>Replaces the four defaults by what the reward's kind names, or keeps them all.</summary>
    public static void GetEffectParame(
        ref string effectName,
        ref string iconName,
        ref string dropSeKey,
        ref string iconImageName,
        MasterDropRewardRow row
    )
    {
        var reward = MasterRewardExtension.GetLoader().asset.Find(row.Type);
        if (reward == null)
        {
            LogInconsistent("reward_type", row.Type);
            return;
        }
        string effect = reward.DropEffectName,
            icon = reward.DropImageName,
            image = reward.ImageName;
        switch (row.Type)
        {
            case RewardType.ITEM:
                var item = MasterItemExtension.GetLoader().asset.Find(row.Value);
                if (item == null)
                {
                    LogInconsistent("value", row.Value);
                    return;
                }
                (icon, image) = (item.DropImageName, item.ImageName);
                break;
            case RewardType.VEK:
                var vek = VEKExtension.GetLoader().asset.Find(row.Value);
                var vekRarity = vek == null ? null : VEKRarityExtension.GetLoader().asset.Find(vek.MasterVekRarityId);
                if (!Found(vek, vekRarity, row.Value, vek?.MasterVekRarityId ?? 0))
                    return;
                (effect, icon, image) = (vekRarity.DropEffectName, vekRarity.DropImageName, vek.ImageName);
                break;
            case RewardType.GEAR:
                var gear = MasterGearExtension.GetLoader().asset.Find(row.Value);
                var gearRarity =
                    gear == null ? null : MasterGearRarityExtension.GetLoader().asset.Find(gear.MasterGearRarityId);
                if (!Found(gear, gearRarity, row.Value, gear?.MasterGearRarityId ?? 0))
                    return;
                (effect, icon, image) = (gearRarity.DropEffectName, gearRarity.DropImageName, gear.ImageName);
                break;
        }
        (effectName, iconName, iconImageName, dropSeKey) = (effect, icon, image, reward.DropEffectSe);
    }

    private static bool Found(object row, object rarity, uint value, uint rarityId)
    {
        if (row == null)
            LogInconsistent("value", value);
        else if (rarity == null)
            LogInconsistent("rarityId", rarityId);
        return row != null && rarity != null;
    }

    /// <summary>Preloads the reward's image and its drop icon for the result screen.</summary>
    public void LoadResultIcon(MasterDropRewardRow row, string iconImageName, string iconName)
    {
        var prefix = PrefixOf(row.Type);
        var image = prefix.Length == 0 ? "" : iconImageName;
        RegisterLoader(
            GenerateLoaderKey(prefix, prefix, image),
            ImageAssetLoader<Engine.UI.Image>.Instantiate(prefix, prefix, image),
            null,
            e => RaiseError(new InvalidOperationException(image, e)),
            true
        );
        if (string.IsNullOrEmpty(iconName))
            return;
        RegisterLoader(
            GenerateLoaderKey("ImgDrop", "ImgDrop", iconName),
            ImageAssetLoader<Engine.UI.Image>.Instantiate("ImgDrop", "ImgDrop", iconName),
            null,
            e => RaiseError(new InvalidOperationException("ImgDrop: " + iconName, e)),
            true
        );
    }

    private static string PrefixOf(RewardType type)
    {
        switch (type)
        {
            case RewardType.GEM or RewardType.CRENN or RewardType.TIP or RewardType.RANK_POINT or RewardType.ITEM:
            case RewardType.TITLE or RewardType.CHARACTER_VARIATION or RewardType.EVENT_POINT or RewardType.QUEST:
                return "ImgItem";
            case RewardType.VEK:
                return "ImgVek";
            case RewardType.GEAR:
                return "ImgGear";
            default:
                Log.Error("非対応のRewardTypeです：" + type);
                return "";
        }
    }

    /// <summary>Sets <paramref name="layer"/> on the object and every descendant, without recursion.</summary>
    public static void SetLayerRecursive(SceneObject root, int layer)
    {
        var stack = new Stack<Transform>();
        stack.Push(root.transform);
        while (stack.Count > 0)
        {
            var node = stack.Pop();
            node.sceneObject.layer = layer;
            for (var i = node.childCount - 1; i >= 0; i--)
                stack.Push(node.GetChild(i));
        }
    }

    private static void LogInconsistent(string what, object value) =>
        Log.Error(string.Format(CultureInfo.InvariantCulture, Inconsistent, what, value));
}
