/*
 * Finds mission rewards by id, alone or with a number.
 */
using Nemor;

public static partial class MasterMissionRewardExtension
{
    public static MasterMissionRewardRow Find(this MasterMissionReward instance, uint id, uint number) =>
        instance.Find(row => row.Id == id && row.Number == number);

    public static List<MasterMissionRewardRow> FindAll(this MasterMissionReward instance, uint id) =>
        instance.FindAll(row => row.Id == id);

    /// <summary>
    /// Ignores the number: the result is the id's first row in table order, not necessarily its
    /// lowest number.
    /// </summary>
    public static MasterMissionRewardRow FirstOrDefault(this MasterMissionReward instance, uint id) =>
        instance.Find(row => row.Id == id);
}
