/*
 * Chooses the map names by mode, loads the prefabs and publishes a live copy of the map handler.
 * In Game and AgingDebug modes the names come from the quest level's row, which must exist; other
 * modes take them straight from the environment. LoadGimmickObjectOperator reads env.MapHandler
 * while preparing its loads, so this load has to finish first.
 */
using Engine;

namespace Corvel.StageBuilder;

/// <summary>Loads the stage's map handler and, when the quest level names one, the map shown after a win.</summary>
public class LoadMapDataOperator : LoaderTaskOperator
{
    private const string CloneSuffix = "(Clone)";

    protected override void PrepareLoaders(Environment env)
    {
        string mapName;
        string winMapName;
        if (env.Mode is Environment.EMode.Game or Environment.EMode.AgingDebug)
        {
            var level = env.QuestLevelMaster.Find(env.QuestId, env.QuestLevel)
                ?? throw new InvalidOperationException(
                    $"QuestLevel not found: id={env.QuestId}, level={env.QuestLevel}"
                );
            mapName = MapPrefabAssetLoader.GetStageMapFileName(level);
            winMapName = MapPrefabAssetLoader.GetWinMapFileName(level);
        }
        else
        {
            mapName = env.MapName;
            winMapName = env.WinMapName;
            // A name with exactly one hyphen may identify a quest level: "12-3" is looked up as
            // FindByStage("3", "12"). Any other shape, or a lookup without a match, leaves the
            // environment's quest level as it is.
            var parts = mapName.Split('-');
            var level = parts.Length == 2 ? env.QuestLevelMaster.FindByStage(parts[1], parts[0]) : null;
            if (level != null)
                env.SetQuestLevel(level);
        }
        RegisterLoader(
            GenerateLoaderKey(mapName, winMapName),
            MapPrefabAssetLoader.Instantiate(mapName, winMapName),
            loaded => OnLoaded(env, loaded.asset)
        );
    }

    private static void OnLoaded(Environment env, MapPrefabAssetLoader.Entry entry)
    {
        var handler = EngineObject.Instantiate(entry.MapHandler);
        handler.sceneObject.name = handler.sceneObject.name.Replace(CloneSuffix, "", StringComparison.Ordinal);
        // Both references point to the same instance, so the win map set below is seen through
        // either one.
        env.State.MapHandler = handler;
        env.MapHandler = handler;
        if (entry.WinMap != null)
            handler.SetWinMap(entry.WinMap);
    }
}
