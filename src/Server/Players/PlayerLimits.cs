using Server.Api;
using Server.Master;

namespace Server.Players;

/// <summary>
/// The most a player may hold, from the first row of the player parameter table as the client reads it. Every grant
/// clamps to these, so no balance passes what the client can show; without the table, the 32-bit limit holds.
/// </summary>
sealed class PlayerLimits(Catalogue catalogue)
{
    const string Table = "PlayerParameter";

    // The client's stack limit of one kind of item.
    public const int MaxStack = 9999;

    readonly Row? row = catalogue.Rows(Table).OrderBy(row => row.UInt("id")).FirstOrDefault();

    public int MaxCrenn => Cap("max_crenn");
    public int MaxTip => Cap("max_tip");

    /// <summary>The ceilings the weapon and gear boxes may be widened to.</summary>
    public int MaxVek => Cap("max_vek");
    public int MaxGear => Cap("max_gear");

    /// <summary>How many players may follow one player.</summary>
    public int MaxFollower => Cap("max_follower");

    /// <summary>Adds (or with a negative change, takes) Crenn, within 0 and the cap.</summary>
    public void AddCrenn(PlayerState player, long change) =>
        player.profile.crenn = RequestRules.Clamp(player.profile.crenn, change, MaxCrenn);

    public void AddTip(PlayerState player, long change) =>
        player.profile.tip = RequestRules.Clamp(player.profile.tip, change, MaxTip);

    int Cap(string column) => row?.Int(column) is { } cap and > 0 ? cap : int.MaxValue;
}
