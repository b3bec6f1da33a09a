/*
 * Gathers image names from three sources and registers one image load per distinct name. The set
 * of names lives for a single PrepareLoaders call and is passed to each Load.
 */
namespace Corvel.StageBuilder;

/// <summary>Loads the face images of the party, their weapons and the enemies; no task of the build uses it.</summary>
public class LoadThumbnailOperator : LoaderTaskOperator
{
    protected override void PrepareLoaders(Environment env)
    {
        var names = new HashSet<string>();
        foreach (var player in env.Players)
            Load(names, "ImgChara", player.CharacterMaster.ImageName);
        // NPC members get a face image but no weapon images. VekRepo is filled by
        // LoadPlayerSkillSequencerOperator while it prepares its loads, so weapons are found only
        // after that has happened.
        for (var i = 0; i < env.Players.Count; i++)
            if (!env.IsNpc(i))
                foreach (var container in env.Players[i].VekRepo.Values)
                    Load(names, "ImgVek", container.VekParam.ImageName);
        foreach (var enemy in env.Enemies)
            Load(names, "ImgEnemy", enemy.ModelInfo.ImageName);
    }

    private void Load(HashSet<string> names, string prefix, string imageName)
    {
        // Add returns false for a name already in the set, so two enemies with the same image
        // cause one load.
        if (!names.Add(imageName))
            return;
        // No success callback is given, so this class stores no reference to the loaded image.
        RegisterLoader(
            GenerateLoaderKey(prefix, prefix, imageName),
            ImageAssetLoader<Engine.UI.Image>.Instantiate(prefix, prefix, imageName),
            null,
            RaiseError,
            true
        );
    }
}
