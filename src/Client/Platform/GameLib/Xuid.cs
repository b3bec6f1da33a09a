namespace CorvelGameLib;

/// <summary>The player id the payment service knows this device by, and the application's id there.</summary>
public sealed class Xuid : PluginObjectBase
{
    public Xuid(string? json)
        : base(json) { }

    public Xuid(string xUid, string xAppId)
    {
        mJsonData!["x_uid"] = xUid;
        mJsonData["x_app_id"] = xAppId;
    }

    public string? getXuid() => Text("x_uid");

    public string? getXAppId() => Text("x_app_id");
}
