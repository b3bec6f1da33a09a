/*
 * Checks how the weapon and gear detail models are built, from master ids, from a ready view model
 * and from an item in the store. The fixture supplies the master tables, the store and the
 * captured log. Weapons and gear follow different rules, which the tests pin side by side: a
 * weapon model is built anew and unknown rows are logged, while a given gear model is kept and an
 * unknown gear row passes silently.
 */
using Client.Tests.Data;
using Engine;
using Nemor;
using Nemor.ViewModel;
using Gear = Nemor.ViewModel.Gear;
using VEK = Nemor.ViewModel.VEK;

namespace Client.Tests.UI.Shared;

/// <summary>
/// The weapon and gear detail modals' builders over the small tables: weapon 10 is described as commentary, 11 by
/// its character, 12 with no description type; gear 20 has a personal skill, 21 none.
/// </summary>
public sealed class DetailModalTests : UnitsFixture
{
    /// <summary>
    /// A player id that is not the fixture's own player; items that carry it must come out as
    /// belonging to someone else.
    /// </summary>
    private const ulong Other = 2;

    [Theory]
    [InlineData(10u, ModalVekDetail.DescriptionType.Description)]
    [InlineData(11u, ModalVekDetail.DescriptionType.CharacterName)]
    public void The_description_label_follows_the_master_row(uint master, ModalVekDetail.DescriptionType expected)
    {
        var model = new ModalVekDetail();
        model.Initialize(master, 2, 160, true, true);
        Assert.Equal(expected, model.descriptionType);
        Assert.Equal(master, model.vek.masterId);
        Assert.True(model.isFavorite);
        Assert.True(model.isEnableFavoriteButton);
        Assert.True(model.hasActiveSkill);
        Assert.DoesNotContain(logged, message => message.level == LogLevel.Error);
    }

    [Fact]
    public void An_unknown_description_type_or_row_is_logged_and_keeps_the_last_label()
    {
        // The label starts at CharacterName so that keeping it can be told apart from being set to
        // a default.
        var model = new ModalVekDetail { descriptionType = ModalVekDetail.DescriptionType.CharacterName };
        model.Initialize(12u, 1, 0, false, true);
        Assert.Equal(ModalVekDetail.DescriptionType.CharacterName, model.descriptionType);
        Assert.Contains(logged, message => message.text == "unsupported vek description type:0");

        model.Initialize(99u, 1, 0, false, true);
        Assert.Contains(logged, message => message.text == "masterVekRow not found:99");

        // This step has to come last, because it takes away the table that the earlier calls look
        // in. A missing table is reported with a message of its own, different from that for a
        // missing row.
        MasterTables.Unload<MasterVEK>();
        model.Initialize(10u, 1, 0, false, true);
        Assert.Contains(logged, message => message.text == "masterVek unloaded.");
    }

    [Fact]
    public void An_owned_weapon_offers_the_favourite_only_to_its_owner_and_an_unheld_id_changes_nothing()
    {
        store.veks[1] = CreateVek(Vek(1, 10, level: 2, favorite: 1));
        var other = Vek(2, 11);
        // The owner is changed on the server data before the weapon is created, since the
        // favourite button depends on whose weapon it is.
        other.player_id = Other;
        store.veks[2] = CreateVek(other);

        var mine = new ModalVekDetail();
        mine.Initialize(1u);
        Assert.True(mine.isEnableFavoriteButton);
        Assert.True(mine.isFavorite);
        Assert.Equal(2, mine.vek.level);

        var theirs = new ModalVekDetail();
        theirs.Initialize(2u);
        Assert.False(theirs.isEnableFavoriteButton);
        Assert.False(theirs.isFavorite);

        var missing = new ModalVekDetail();
        missing.Initialize(42u);
        // The model was new, so a null weapon shows that the call for an unheld id returned before
        // building anything.
        Assert.Null(missing.vek);

        // A weapon model is rebuilt, not kept.
        var given = new VEK { masterId = 10, level = 1 };
        var rebuilt = new ModalVekDetail();
        rebuilt.Initialize(given, false, true);
        Assert.NotSame(given, rebuilt.vek);
        Assert.Equal(10u, rebuilt.vek.masterId);
    }

    [Fact]
    public void Gear_keeps_the_given_model_and_has_a_personal_skill_only_when_its_row_names_one()
    {
        var gear = new Gear { masterId = 20 };
        var model = new ModalGearDetail();
        model.Initialize(gear, true, false);
        Assert.Same(gear, model.gear);
        Assert.True(model.hasPersonalSkill);
        Assert.True(model.isFavorite);
        Assert.False(model.isSelf);

        // The model is reused after gear 20 had set hasPersonalSkill to true, so both following
        // calls have to set it back to false. For row 99 this happens without a log message.
        model.Initialize(new Gear { masterId = 21 }, false, true);
        Assert.False(model.hasPersonalSkill);
        model.Initialize(new Gear { masterId = 99 }, false, true);
        Assert.False(model.hasPersonalSkill);
        Assert.Empty(logged);
    }

    [Fact]
    public void An_owned_gear_is_built_from_the_store_and_only_the_owner_may_lock_it()
    {
        var server = GearOf(1, 20, level: 2, addLevel: 1);
        // One server flag feeds two fields, the modal's isFavorite and the gear's isLocked.
        server.is_favorite = 1;
        store.gears[1] = CreateGear(server);
        var theirs = GearOf(2, 21);
        theirs.player_id = Other;
        store.gears[2] = CreateGear(theirs);

        var mine = new ModalGearDetail();
        mine.Initialize(1u);
        Assert.True(mine.isSelf);
        Assert.True(mine.isFavorite);
        Assert.True(mine.gear.isLocked);
        Assert.Equal(2, mine.gear.level);
        // The additional level of 1 given to the server gear comes back as the number of
        // additional personal skills.
        Assert.Equal(1, mine.gear.additionalPersonalSkillNum);

        var other = new ModalGearDetail();
        other.Initialize(2u);
        Assert.False(other.isSelf);
        Assert.False(other.hasPersonalSkill);

        var missing = new ModalGearDetail();
        missing.Initialize(42u);
        Assert.Null(missing.gear);
    }
}
