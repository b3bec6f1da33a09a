using System.Globalization;
using System.Reflection;
using Corvel.NativeUtilities;
using Engine;
using Engine.Immediate;
using Nemor;

/// <summary>
/// A test page of the server API client: it wires the client by hand, signs in with the platform chain, and offers a
/// signed echo of the test route and an unsigned request to the bare host, showing what came back.
/// </summary>
public sealed class HttpTest : Behaviour, IGuiClient
{
    public const string PostTestLabel = "PostTest(Payload)(Success)";
    public const string ServerErrorTestLabel = "ServerErrorTest";
    public const string ClearLabel = "Clear";
    private const float CanvasHeight = 640f;

    public string message = "";

    /// <summary>The API's base address: the development server the settings name.</summary>
    public static Uri DummyHostProvider() => new(RuntimeConfiguration.ApiHost);

    protected override void Start()
    {
        GameData.CreateInstance();
        // The signer and the common headers come from the game's own set-up, with its transport: a signer made here
        // would have no keys, since they are read from the settings and never written in the code. The page then puts
        // its own host, encoder, queue and default handlers over it.
        ApiClientSetup.Setup();
        ServerAPI.hostProvider = DummyHostProvider;
        ServerAPI.descriptor = new JsonDescriptor();
        ServerAPI.requestQueueManager = new ServerRequestQueueManager();
        ServerAPI.onSuccessOverheadProcessing = response => ServerTime.SetServerTime(response.server_time);
        ServerAPI.onDefaultServerError = (status, text) =>
            Log.Info(string.Format(CultureInfo.InvariantCulture, "ServerError {0}:{1}!", status, text));
        ServerAPI.onDefaultTimeoutError = () => Log.Info("Timeout!");
        ServerAPI.onDefaultUnexpectedError = error => Log.Info(error.Message);
        GameLibTestInitializer.Init();
    }

    protected override void OnEnable() => Gui.Register(this);

    protected override void OnDisable() => Gui.Unregister(this);

    // The page stands on a canvas 640 units high scaled to the screen, as the other developer pages do, so that its
    // buttons keep a size that can be pressed on any screen.
    public void OnGuiPass()
    {
        var scale = Screen.height / CanvasHeight;
        Gui.matrix = Matrix4x4.Scale(new Vector3(scale, scale, 1f));
        Gui.BeginArea(new Rect(0f, 0f, Screen.width / scale, CanvasHeight));
        Gui.Label(ServerTime.serverTime.ToLocalTime().ToString(CultureInfo.CurrentCulture));
        if (Gui.Button(PostTestLabel))
        {
            PostTest();
        }
        if (Gui.Button(ServerErrorTestLabel))
        {
            ServerAPI.RequestUnsignedPost<RequestTestResponsePayload>(
                "",
                DumpSuccess,
                DumpFailed,
                null,
                null,
                null,
                null
            );
        }
        if (!string.IsNullOrEmpty(message))
        {
            Gui.Label(message);
        }
        if (Gui.Button(ClearLabel))
        {
            message = "";
        }
        Gui.EndArea();
    }

    private void PostTest()
    {
        var request = new RequestTestRequestPayload
        {
            code = 200,
            server_time = 1499739654,
            message = "(´・ω・｀)",
            int_value = 100,
            float_value = 0.1f,
            string_value = "hogehoge",
        };
        ServerAPI.RequestSignedPost<RequestTestRequestPayload, RequestTestResponsePayload>(
            ApiRoutes.Test,
            request,
            DumpSuccess,
            DumpFailed,
            () => { },
            (_, _) => { },
            () => { },
            _ => { }
        );
    }

    /// <summary>One line per public field of the answer, the envelope's first: name, "=" and the value as the device
    /// writes it by default.</summary>
    public void DumpSuccess<T>(T response)
    {
        var chain = new List<Type>();
        for (var type = response.GetType(); type != null && type != typeof(object); type = type.BaseType)
        {
            chain.Insert(0, type);
        }
        var lines = chain
            .SelectMany(type => type.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
            .Select(field => field.Name + "=" + Convert.ToString(field.GetValue(response), CultureInfo.CurrentCulture));
        message = string.Join("\n", lines);
    }

    public void DumpFailed(FailedResponsePayload response) =>
        message = string.Format(CultureInfo.InvariantCulture, "Failed {0}!", response.code);
}
