/*
 * Walks the gimmick points of the loaded maps and registers three loads for each point that
 * resolves to a model: model, battle motions and configuration. A point either carries its model
 * name itself or gets it through the master tables by way of its encounter group. The callbacks
 * file the results in the env.Gimmick collections under the point's running number. env.MapHandler
 * must be set before the loaders are prepared.
 */
using System.Globalization;

namespace Corvel.StageBuilder;

/// <summary>
/// Loads the model, battle motion set and configuration of the object at every gimmick point of every map, under a
/// running number that the gimmick creation counts the same way.
/// </summary>
public class LoadGimmickObjectOperator : LoaderTaskOperator
{
    private const int NoEncounterGroup = -1;

    protected override void PrepareLoaders(Environment env)
    {
        // The number rises for a point without a model too, so skipped points leave gaps: if the
        // second of three points has no model, results are stored under 0 and 2.
        var n = 0;
        foreach (var map in env.MapHandler.MapList)
        foreach (var locator in map.GimmickList)
            Prepare(env, map, locator, n++);
    }

    private void Prepare(Environment env, MapElementComponent map, MapGimmickLocatorComponent locator, int n)
    {
        var modelName = locator.ModelName;
        Nemor.MasterGimmickRow gimmick = null;
        // Group -1 keeps the locator's own model name and leaves gimmick null; testing it first
        // also keeps -1 out of the uint cast below.
        if (locator.EncounterGroup != NoEncounterGroup)
        {
            var stage = env.StageMaster.FindByMasterQuestIdAndMapNumber(env.QuestId, (uint)map.MapNumber)
                ?? throw new InvalidOperationException($"Stage not found: {env.QuestId} {map.MapNumber}");
            // The lookup runs from quest and map number to the stage, then to the group's rows,
            // the gimmick and its model. Only the first row counts, and a missing link stops the
            // build with an exception.
            var rows = env.StageGimmickMaster.FindAllByEncounterGroup(
                env.QuestId,
                env.QuestLevel,
                stage.Id,
                (uint)locator.EncounterGroup
            );
            if (rows.Count == 0)
                throw new InvalidOperationException("StageGimmick not found: " + locator.EncounterGroup);
            gimmick = env.GimmickMaster.Find(rows[0].MasterGimmickId)
                ?? throw new InvalidOperationException("Gimmick not found: gimmick_id=" + rows[0].MasterGimmickId);
            modelName = (
                env.ModelMaster.Find(gimmick.MasterModelId)
                ?? throw new InvalidOperationException("Gimmick Model not found: gimmick_id=" + gimmick.Id)
            ).ModelName;
        }
        if (string.IsNullOrEmpty(modelName))
            return;
        // The number in the key tells apart two points that use the same model.
        var key = GenerateLoaderKey(modelName, n.ToString(CultureInfo.InvariantCulture));
        // Wraps a load failure so that the error names the model, with the cause kept as the inner
        // exception.
        Action<Exception> failed = e => RaiseError(new InvalidOperationException(modelName, e));
        RegisterLoader(
            key,
            CharacterModelAssetLoader.Instantiate(modelName),
            l => env.GimmickModels[n] = l.asset,
            failed
        );
        RegisterLoader(
            key,
            CharacterMotionAssetLoader.InstantiateDeprecated(
                modelName,
                CharacterMotionAssetLoader.ParameterType.Battle
            ),
            l => env.GimmickMotions[n] = l.asset,
            failed
        );
        // Only a point resolved through the tables has a sound bank to load; a plain point passes
        // an empty bank name and turns that load off.
        var withRow = gimmick != null;
        var option = new CharacterConfigAssetLoader.LoaderOption
        {
            LoadCharaBank = withRow,
            LoadVoiceBank = false,
            LoadFaBank = false,
            ErrorOnNotFoundBehavior = false,
            ErrorOnNotFoundSequencer = false,
            CharaBankFile = gimmick?.CharaBankName ?? "",
        };
        RegisterLoader(
            key,
            CharacterConfigAssetLoader.Instantiate(modelName, option),
            l =>
            {
                env.GimmickSequencers[n] = l.asset.Sequencer;
                env.GimmickBehaviors[n] = l.asset.Behavior;
                // Sequencer and behaviour are stored for both kinds of point, but
                // GimmickSoundBanks gets an entry only when a bank was requested and arrived.
                if (!withRow || l.asset.CharaBank == null)
                    return;
                l.asset.CharaBank.basePriority = Nemor.BankPriority.CHARA_GIMMICK;
                env.GimmickSoundBanks[n] = l.asset.CharaBank;
            },
            failed
        );
    }
}
