/*
 * Builds enemy view models from in-memory master rows and compares what the update wrote with what
 * the rows hold. The constructor loads the tables and puts in the enemy, its model, the tribes and
 * three stage rows, and Built turns one of those stage rows into a model. The rows are tied
 * together by number: a stage row names enemy 7, which names model 70 for its picture and a tribe
 * for its race label. The tables are shared, so each test starts from the constructor's rows and
 * Dispose clears them again.
 */
using Client.Tests.Data;
using Nemor;
using Xunit;
using EnemyModel = Nemor.ViewModel.Enemy;

namespace Client.Tests.Quest;

/// <summary>
/// An enemy of the quest detail from its stage row: enemy 7 of model 70 has only its second tribe set; quest 1 at
/// level 1 places it as a fixed boss under its own name, as a random enemy renamed, and as a random boss.
/// </summary>
public sealed class EnemyViewModelTests : StoreFixture
{
    public EnemyViewModelTests()
    {
        MasterTables.LoadAll();
        // The tribe sits in the second slot and the first is left unset. The tests expect a race
        // list of exactly one entry, so an unset slot must be passed over and not end the search
        // or add a blank.
        MasterTables.Put(
            b =>
                [
                    MasterEnemyRow.CreateMasterEnemyRow(
                        b,
                        id: 7,
                        master_model_id: 70,
                        nameOffset: b.CreateString("Thornback"),
                        tribe_02: Tribe.DRAGON
                    ),
                ],
            MasterEnemy.GetRootAsMasterEnemy
        );
        MasterTables.Put(
            b => [MasterModelRow.CreateMasterModelRow(b, id: 70, image_nameOffset: b.CreateString("enemy_070"))],
            MasterModel.GetRootAsMasterModel
        );
        // The row for Man matches no slot of the enemy. It makes a lookup that took the first row
        // of the table, and not the one of the enemy's tribe, fail.
        MasterTables.Put(
            b =>
                [
                    MasterEnemyTribeRow.CreateMasterEnemyTribeRow(b, Tribe.MALE, b.CreateString("Man")),
                    MasterEnemyTribeRow.CreateMasterEnemyTribeRow(b, Tribe.DRAGON, b.CreateString("Dragon")),
                ],
            MasterEnemyTribe.GetRootAsMasterEnemyTribe
        );
        // All three rows share quest 1, level 1 and enemy 7, so they are told apart by their place
        // alone. The expected marks come from two fields together: encounter type 1 with boss
        // gives BOSS, 2 without boss gives RANDOM, 0 with boss gives BOSS_RANDOM.
        MasterTables.Put(
            b =>
                [
                    MasterStageEnemyRow.CreateMasterStageEnemyRow(
                        b,
                        1,
                        1,
                        id: 1,
                        encounter_type: 1,
                        master_enemy_id: 7,
                        name_overwriteOffset: b.CreateString(""),
                        enemy_level: 12,
                        boss: true
                    ),
                    MasterStageEnemyRow.CreateMasterStageEnemyRow(
                        b,
                        1,
                        1,
                        id: 2,
                        encounter_type: 2,
                        master_enemy_id: 7,
                        name_overwriteOffset: b.CreateString("Young Thornback"),
                        enemy_level: 3
                    ),
                    MasterStageEnemyRow.CreateMasterStageEnemyRow(
                        b,
                        1,
                        1,
                        id: 3,
                        encounter_type: 0,
                        master_enemy_id: 7,
                        enemy_level: 20,
                        boss: true
                    ),
                ],
            MasterStageEnemy.GetRootAsMasterStageEnemy
        );
    }

    public override void Dispose()
    {
        MasterTables.Clear();
        base.Dispose();
    }

    /// <summary>
    /// Takes a zero-based place among the rows found for quest 1 at level 1, not a row id: 0 is the
    /// row with id 1. Adding or reordering stage rows in the constructor shifts the expected values
    /// of the tests.
    /// </summary>
    private static EnemyModel Built(int row)
    {
        var model = new EnemyModel();
        model.Update(MasterStageEnemyExtension.GetLoader().asset.FindAllByMasterQuestIdAndQuestLevel(1, 1)[row]);
        return model;
    }

    [Theory]
    [InlineData(0, "Thornback", 12, EnemyModel.CatuionType.BOSS)]
    [InlineData(1, "Young Thornback", 3, EnemyModel.CatuionType.RANDOM)]
    [InlineData(2, "Thornback", 20, EnemyModel.CatuionType.BOSS_RANDOM)]
    public void A_stage_enemy_shows_its_name_level_mark_and_races(
        int row,
        string name,
        int level,
        EnemyModel.CatuionType caution
    )
    {
        var enemy = Built(row);

        Assert.Equal(
            (7u, "enemy_070", name, level, caution),
            (enemy.masterEnemyId, enemy.thumbAssetString, enemy.name, enemy.level, enemy.cautionType)
        );
        Assert.Equal(["Dragon"], enemy.raceList);
    }

    [Fact]
    public void Without_the_tribe_table_the_model_is_left_as_it_was()
    {
        // Only the tribes go; the enemy, model and stage rows stay, so the missing tribe table is
        // the one thing that can stop the update.
        MasterTables.Unload<MasterEnemyTribe>();
        var enemy = new EnemyModel { name = "before", level = 1 };

        enemy.Update(MasterStageEnemyExtension.GetLoader().asset.FindAllByMasterQuestIdAndQuestLevel(1, 1)[0]);

        // The id is still 0 although the update could have read it from the stage row, which shows
        // that it gives up before writing its first field and not halfway.
        Assert.Equal(("before", 1, 0u), (enemy.name, enemy.level, enemy.masterEnemyId));
        Assert.Empty(enemy.raceList);
    }
}
