/*
 * Gives the enter, touch, open and crash conditions the gimmick they read.
 */
namespace Corvel.AssetLink;

/// <summary>Watches one stage gimmick.</summary>
public class GimmickMonitor : Monitor
{
    public readonly BasicGimmick character;

    public GimmickMonitor(BasicGimmick watched) => character = watched;

    public override ActorType GetActorType() => ActorType.BasicGimmick;
}
