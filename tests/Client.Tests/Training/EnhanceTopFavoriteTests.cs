using Nemor.ViewModel;
using Xunit;

namespace Client.Tests.Training;

/// <summary>
/// A lock switched in a detail marks every row of that piece on the training top, and a list not built yet is left
/// alone.
/// </summary>
public sealed class EnhanceTopFavoriteTests
{
    [Fact]
    public void A_lock_marks_every_row_of_the_piece_and_only_those()
    {
        var model = new EnhanceTop
        {
            veks = [new VEK { id = 3 }, new VEK { id = 4 }, new VEK { id = 3 }],
            gears = [new Gear { id = 9 }, new Gear { id = 8 }],
        };

        model.SetVEKFavorite(3, true);
        model.SetGearFavorite(8, true);

        Assert.Equal([true, false, true], model.veks.Select(vek => vek.isLocked));
        Assert.Equal([false, true], model.gears.Select(gear => gear.isLocked));
    }

    [Fact]
    public void Lists_not_built_yet_take_no_lock()
    {
        var model = new EnhanceTop();

        model.SetVEKFavorite(3, true);
        model.SetGearFavorite(8, true);

        Assert.Null(model.veks);
        Assert.Null(model.gears);
    }
}
