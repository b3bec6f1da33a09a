namespace CorvelGameLib;

/// <summary>A verified take-over: the token that completes it, the source account and its gem balance.</summary>
public class MigrationVerifyResult : PluginObjectBase
{
    public MigrationVerifyResult(string? json)
        : base(json) => balance = new Balance(mJsonData);

    public string? migrationToken => Text("migration_token");

    public string? sourceUUID => Text("src_uuid");

    public string? sourceXUID => Text("src_x_uid");

    public Balance balance { get; }
}

/// <summary>A take-over verified by code and password.</summary>
public sealed class MigrationCodeVerifyResult(string? json) : MigrationVerifyResult(json);
