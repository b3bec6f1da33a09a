/*
 * Names the tree file that a BehaviourTreeService runs; each property wraps its public field, so
 * both show one value.
 */
using Corvel.BehaviourTree;

public class BehaviourTreeServiceParameter : BasicServiceParmaeter
{
    public string assetBundlePath = "";
    /// <summary>
    /// BehaviourTreeService strips ".ai.yaml" from this to get the model name: "guard.ai.yaml"
    /// gives "guard".
    /// </summary>
    public string fileName = "";

    public string AssetBundlePath
    {
        get => assetBundlePath;
        set => assetBundlePath = value;
    }

    public string FileName
    {
        get => fileName;
        set => fileName = value;
    }
}
