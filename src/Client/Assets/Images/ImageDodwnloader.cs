using System.Collections;
using Engine;

namespace Nemor;

/// <summary>Downloads one picture at a time from a web address, on a hidden object; a new download abandons the last.</summary>
public class ImageDodwnloader : Behaviour
{
    public const string FailedMessage = "ダウンロードに失敗しました";

    private static ImageDodwnloader instance;
    private HttpRequest webRequest;
    private Routine routine;

    public static void Download(string url, Action<Texture2D> onFinish, Action<Exception> onError)
    {
        CreateInstance();
        instance.Begin(
            url,
            texture =>
            {
                Destroy();
                onFinish(texture);
            },
            onError
        );
    }

    public static void CreateInstance()
    {
        if (instance)
            return;
        // Kept objects are neither saved nor listed by this engine, so the host is hidden as it stands.
        var host = new SceneObject(nameof(ImageDodwnloader));
        KeepAcrossLoads(host);
        instance = host.AddComponent<ImageDodwnloader>();
    }

    public static void Destroy()
    {
        if (instance)
            DestroyImmediate(instance.sceneObject);
        instance = null;
    }

    private void Begin(string url, Action<Texture2D> onFinish, Action<Exception> onError)
    {
        StopRoutine(routine);
        // The abandoned download's transfer is cut off too: its routine is gone, so nothing would read its answer.
        webRequest?.Abort();
        routine = StartRoutine(Fetch(url, onFinish, onError));
    }

    private IEnumerator Fetch(string url, Action<Texture2D> onFinish, Action<Exception> onError)
    {
        var request = webRequest = new HttpRequest("GET", url);
        request.Send();
        while (!request.isDone)
            yield return null;
        // An answer that is not a picture is a failed download: a refusal from the server or unreadable bytes must
        // not reach the caller as a finished one.
        var texture =
            request.state == HttpState.Done && request.statusCode is >= 200 and <= 299
                ? TextureDecoder.Decode(BundleCache.FileNameOf(url), request.responseBody)
                : null;
        // A finished request holds nothing left to free, so letting it go is its disposal; it goes before the
        // callbacks, because the finish callback destroys this object and would otherwise abort it.
        if (ReferenceEquals(webRequest, request))
            webRequest = null;
        if (texture is null)
        {
            onError(new InvalidOperationException(FailedMessage));
            yield break;
        }
        onFinish(texture);
    }

    protected override void OnDestroy()
    {
        StopRoutine(routine);
        webRequest?.Abort();
        webRequest = null;
    }
}
