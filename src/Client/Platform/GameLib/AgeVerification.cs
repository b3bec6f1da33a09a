/*
 * Wraps the answer to an age check; each getter looks its key up through the base class when
 * called, and getGroup is meant to be compared with the group constants.
 */
namespace CorvelGameLib;

/// <summary>The player's registered age group, birthday and monthly purchase limit.</summary>
public sealed class AgeVerification : PluginObjectBase
{
    public AgeVerification(string? json)
        : base(json) { }

    public int getGroup() => readAsInt("age_group");

    public string? getBirthday() => Text("birthday");

    public double getLimit() => readAsDouble("limit");

    public const int AGE_GROUP_UNSUBMITTED = 0;
    public const int AGE_GROUP_MINOR_JUNIOR = 1;
    public const int AGE_GROUP_MINOR_SENIOR = 2;
    public const int AGE_GROUP_ADULT = 3;
}
