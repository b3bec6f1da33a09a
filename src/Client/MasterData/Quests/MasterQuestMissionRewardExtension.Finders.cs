/*
 * Finds mission rewards by id, with or without a number.
 */
using Nemor;

public static partial class MasterQuestMissionRewardExtension
{
    public static MasterQuestMissionRewardRow Find(this MasterQuestMissionReward instance, uint id, uint number) =>
        instance.Find(row => row.Id == id && row.Number == number);

    public static List<MasterQuestMissionRewardRow> FindAll(this MasterQuestMissionReward instance, uint id) =>
        instance.FindAll(row => row.Id == id);

    /// <summary>
    /// Takes the earliest row in table order, which need not be the one with the lowest Number.
    /// </summary>
    public static MasterQuestMissionRewardRow FirstById(this MasterQuestMissionReward instance, uint id) =>
        instance.Find(row => row.Id == id);
}
