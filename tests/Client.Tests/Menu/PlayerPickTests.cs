/*
 * Checks the lists from which a player picks an emblem or a title: their sort order, the current
 * choice, the new badge and the saved order. The constructor fills shared master tables with three
 * emblems and two titles, and the tests join owned records to those rows by master id. Sort orders
 * are saved in the settings under keys built from the list's kind and a caller's key, so the last
 * tests read and write those keys directly.
 */
using Client.Tests.Data;
using Engine;
using Nemor;
using Nemor.ViewModel;

namespace Client.Tests.Menu;

public sealed class PlayerPickTests : StoreFixture
{
    private readonly SettingsFolder folder = new();

    public PlayerPickTests()
    {
        store.player = Player(1);
        // The tables are static, so rows left by another test are removed before these are put in.
        MasterTables.Clear();
        MasterTables.Put(
            b =>
                [
                    MasterEmblemRow.CreateMasterEmblemRow(
                        b,
                        id: 1,
                        nameOffset: b.CreateString("あかり"),
                        image_nameOffset: b.CreateString("emblem_forest")
                    ),
                    MasterEmblemRow.CreateMasterEmblemRow(
                        b,
                        id: 2,
                        nameOffset: b.CreateString("うみ"),
                        image_nameOffset: b.CreateString("emblem_lantern")
                    ),
                    MasterEmblemRow.CreateMasterEmblemRow(
                        b,
                        id: 3,
                        nameOffset: b.CreateString("いずみ"),
                        image_nameOffset: b.CreateString("emblem_caravan")
                    ),
                ],
            MasterEmblem.GetRootAsMasterEmblem
        );
        // The descriptions run against the ids: row 1 has "b" and row 2 has "a", so sorting on
        // them reverses the owned order.
        MasterTables.Put(
            b =>
                [
                    MasterTitleRow.CreateMasterTitleRow(
                        b,
                        id: 1,
                        nameOffset: b.CreateString("甲"),
                        descriptionOffset: b.CreateString("b")
                    ),
                    MasterTitleRow.CreateMasterTitleRow(
                        b,
                        id: 2,
                        nameOffset: b.CreateString("乙"),
                        descriptionOffset: b.CreateString("a")
                    ),
                ],
            MasterTitle.GetRootAsMasterTitle
        );
    }

    public override void Dispose()
    {
        // This class's tables and settings go first, then the base fixture tears down the store.
        MasterTables.Clear();
        folder.Dispose();
        base.Dispose();
    }

    // Owned records: (owned id, master id).
    private static GameData.Emblem[] Emblems(params (uint id, uint master)[] owned) =>
        [
            .. owned.Select(o =>
                GameData.Emblem.CreateInstance(
                    MasterEmblemExtension.GetInstance(),
                    new EmblemStruct { id = o.id, master_emblem_id = o.master }
                )
            ),
        ];

    /// <summary>
    /// Getting order follows the owned id downwards: 30, 20, 10. Name order follows the master
    /// names あかり, いずみ, うみ, which belong to masters 1, 3, 2 and so to owned ids 10, 30, 20.
    /// </summary>
    [Theory]
    [InlineData(SortState.ByGet, new uint[] { 30, 20, 10 })]
    [InlineData(SortState.ByName, new uint[] { 10, 30, 20 })]
    public void Emblems_sort_by_getting_newest_first_or_by_name(SortState sort, uint[] ownedIds)
    {
        var entries = ModalPlayerEmblemViewModelExtension.CreateEmblemDataViewModels(
            Emblems((10, 1), (30, 3), (20, 2)),
            sort
        );
        Assert.Equal(ownedIds, entries.Select(e => e.emblemId));
        // The image name comes from the master row, found through the entry's master id and not
        // its owned id.
        Assert.Equal("emblem_forest", entries.Single(e => e.masterEmblemId == 1).assetString);
    }

    [Fact]
    public void Titles_sort_by_name_through_their_description()
    {
        var titles = new[] { (5u, 1u), (6u, 2u) }.Select(o =>
            GameData.Title.CreateInstance(
                MasterTitleExtension.GetInstance(),
                new TitleStruct { id = o.Item1, master_title_id = o.Item2 }
            )
        );
        var entries = ModalPlayerTitleViewModelExtension.CreateTitleDataViewModels(titles, SortState.ByName);
        // Owned title 6 points to master 2 with description "a", so it comes before title 5, whose
        // description is "b".
        Assert.Equal([("乙", "a"), ("甲", "b")], entries.Select(e => (e.textName, e.description)));
    }

    [Fact]
    public void The_current_emblem_is_chosen_only_when_owned_and_clearing_gives_zero_ids()
    {
        var model = new ModalPlayerEmblem();
        model.Initialize(Emblems((10, 1), (20, 2)), SortState.ByGet, selectedMasterEmblemId: 1);
        // Newest first puts owned emblem 20 at index 0 and 10 at index 1. The selection is given
        // as a master id, and master 1 is owned as 10, so index 1 is chosen.
        Assert.Equal(1, model.indexSelected);
        Assert.Equal((10u, 1u), (model.GetSelectedEmblemId(), model.GetSelectedMaterEmblemId()));

        // Master 3 exists in the table but is not owned, so no index matches and both ids read 0,
        // the value for no emblem.
        model.Initialize(Emblems((10, 1)), SortState.ByGet, selectedMasterEmblemId: 3);
        Assert.Equal(ModalPlayerEmblem.INVALID_INDEX, model.indexSelected);
        Assert.Equal((0u, 0u), (model.GetSelectedEmblemId(), model.GetSelectedMaterEmblemId()));

        // Index 5 lies past a list of one entry; the lookup answers null instead of throwing.
        model.indexSelected = 5;
        Assert.Null(model.GetSelectedEmblemData());
    }

    [Fact]
    public void An_emblem_stays_new_until_its_badge_is_read()
    {
        var emblem = Emblems((10, 2))[0];
        Assert.True(ModalPlayerEmblemViewModelExtension.IsNewEmblem(emblem));
        // The badge is stored by master id 2, not by owned id 10, so reading it covers the kind of
        // emblem and not one owned record.
        PlayerPrefsUtils.SetEmblemNewBadgeRead(2);
        Assert.False(ModalPlayerEmblemViewModelExtension.IsNewEmblem(emblem));
    }

    [Fact]
    public void Switching_the_order_twice_comes_back_to_the_first()
    {
        // There are two orders to step through, so Next from the last one wraps round to the
        // first.
        Assert.Equal(SortState.ByName, IPlayerPickList.Next(SortState.ByGet));
        Assert.Equal(SortState.ByGet, IPlayerPickList.Next(IPlayerPickList.Next(SortState.ByGet)));
    }

    /// <summary>
    /// ByGet is the lowest value and ByName, 1, the highest: 7 comes down to ByName, -2 goes up to
    /// ByGet and 1 stays as it is.
    /// </summary>
    [Theory]
    [InlineData(7, SortState.ByName)]
    [InlineData(-2, SortState.ByGet)]
    [InlineData(1, SortState.ByName)]
    public void A_stored_order_out_of_range_is_clamped(int stored, SortState loaded)
    {
        // The IsSaved flag is written beside the value to mark it as a stored order.
        Settings.SetInt("EmblemSortPlayerProfileIsSaved", 1);
        Settings.SetInt("EmblemSortPlayerProfileSortState", stored);
        var model = new ModalPlayerEmblem();
        model.LoadFromPlayerPrefs("PlayerProfile");
        Assert.Equal(loaded, model.changeState);
    }

    [Fact]
    public void The_order_is_stored_under_its_list_and_key_and_deleted_from_there()
    {
        var title = new ModalPlayerTitle();
        // With nothing stored the load falls back to ByGet. It also gives the model its key, which
        // SaveToPlayerPrefs needs because it takes no argument.
        title.LoadFromPlayerPrefs("PlayerProfile");
        Assert.Equal(SortState.ByGet, title.changeState);
        title.changeState = SortState.ByName;
        title.SaveToPlayerPrefs();
        Assert.Equal(
            (1, 1),
            (Settings.GetInt("TitleSortPlayerProfileIsSaved"), Settings.GetInt("TitleSortPlayerProfileSortState"))
        );
        // A fresh model proves that the order comes from the settings and not from the first
        // object's memory.
        var again = new ModalPlayerTitle();
        again.LoadFromPlayerPrefs("PlayerProfile");
        Assert.Equal(SortState.ByName, again.changeState);

        // Removing both keys matters: a flag left without its value would still claim a stored
        // order.
        ModalPlayerTitle.DeleteFromPlayerPrefs("PlayerProfile");
        Assert.False(
            Settings.HasKey("TitleSortPlayerProfileIsSaved") || Settings.HasKey("TitleSortPlayerProfileSortState")
        );
    }
}
