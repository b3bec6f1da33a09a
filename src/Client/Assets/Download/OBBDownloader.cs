using System.Collections.Generic;
using Engine;

/// <summary>
/// The start-up scene's component: it moves on to the next scene, and carries the routine that fetches the
/// platform's expansion file. Nothing assigns the service on a desktop, so only the scene switch takes effect.
/// </summary>
public class OBBDownloader : Behaviour
{
    public string nextScene = "";
    public IExpansionFileService expansionFileService;

    protected override void Start() => Scenes.Load(nextScene);

    public void Download(System.Action onFinished) => StartRoutine(DownloadRoutine(onFinished));

    private IEnumerator<object> DownloadRoutine(System.Action onFinished)
    {
        Log.Info("[OBBDownloader]Fetch OBB");
        expansionFileService.FetchExpansionFile();
        yield return new WaitUntil(() => expansionFileService.mainExpansionFilePath is { Length: > 0 });
        Log.Info("[OBBDownloader]Cache OBB");
        // The default version is version 0: a cached copy is taken without a hash to match.
        using var cached = BundleWebRequest.GetAssetBundle(
            "file://" + expansionFileService.mainExpansionFilePath,
            default,
            0
        );
        cached.Send();
        yield return new WaitUntil(() => cached.isDone);
        Log.Info("[OBBDownloader]Main OBB is ready");
        onFinished();
    }
}
