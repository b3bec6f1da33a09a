/*
 * Checks small battle record types on their own: counters kept per id, the defaults of a collider
 * entry, and the group lookup of recyclable objects.
 */
using SmashEngine;

namespace Client.Tests.Battle;

[Collection("Kernel")]
public class StatisticsAndRecordsTests
{
    [Fact]
    public void RepeatedArtsAndSkillsCountUnderOneId()
    {
        var statistics = new BattleStatistics();
        // Three increments of id 7 must give one entry with the value 3, not three entries.
        for (var i = 0; i < 3; i++)
        {
            statistics.incrementForceAbilityCount(7);
        }
        statistics.incrementSkillCount(2);
        Assert.Equal(new Dictionary<uint, int> { [7] = 3 }, statistics.ForceAbilitiesCount);
        Assert.Equal(new Dictionary<uint, int> { [2] = 1 }, statistics.SkillCount);
        // Counting abilities and skills must leave the critical counter untouched.
        Assert.Equal(0, statistics.CriticalCount);
    }

    [Fact]
    public void ColliderEntryIsAnUprightHitSphereByDefault()
    {
        // Nothing is assigned after construction, so the values below are the type's own defaults.
        var entry = new CharacterColliderParameter.ColliderParameter();
        Assert.Equal(SmashColliderInternal.Direction.Y_AXIS, entry.Direction);
        Assert.Equal(SmashColliderInternal.ColliderType.SPHERE, entry.Type);
        Assert.Equal(SmashColliderInternal.ColliderAttribute.HIT, entry.Attribute);
        Assert.Equal(Nemor.CharacterLocator.INVALID, entry.Locator);
    }

    [Fact]
    public void RecyclableGroupKeepsTheFirstGroupAndFailsForAnUnknownId()
    {
        var manager = new Engine.SceneObject("M").AddComponent<RecyclableManagerComponent>();
        manager.Set(1, 10);
        // A second Set for the same id is ignored without an error, so the group stays 10. Id 2
        // was never set, and asking for it throws instead of returning a default group.
        manager.Set(1, 20);
        Assert.Equal(10, manager.GetGroupId(1));
        Assert.Throws<KeyNotFoundException>(() => manager.GetGroupId(2));
    }
}
