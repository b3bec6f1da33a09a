using Nemor.ViewModel;
using Xunit;

namespace Client.Tests.Training;

/// <summary>
/// The enhancement models answer alike whether a flow asks them by their own kind or through the shared screen's
/// steps: the chosen pieces, their locks, the figures and a reset.
/// </summary>
public sealed class EnhanceModelTests
{
    [Fact]
    public void The_gear_model_answers_the_same_by_its_kind_and_by_the_shared_steps()
    {
        var model = new EnhanceReinforceGear();
        IEnhanceReinforceModel<Gear> shared = model;
        model.before = new Gear { id = 1 };
        model.materials.Add(
            new EnhanceReinforceGear.Material
            {
                gear = new Gear { id = 7 },
                amount = 2,
            }
        );

        Assert.Equal((true, false), (model.IsSelected(7), shared.IsSelected(1)));
        Assert.False(model.ContainsLocked || shared.ContainsLocked);
        model.SetGearFavorite(7, true);
        Assert.True(model.ContainsLocked && shared.ContainsLocked);

        shared.SetFigures(30, 4, 500, false);
        Assert.Equal((30, 4, 500, false), (model.numGetExp, model.nunmGetTip, model.numNeedCrenn, model.isEnoughCrenn));

        model.numProbability = 12;
        var now = new Gear { id = 1 };
        shared.Reset(now, now.Clone(), now.Clone());
        Assert.Same(now, model.before);
        Assert.Empty(model.materials);
        Assert.Equal(
            (0, 0, 0, true, 0),
            (model.numGetExp, model.nunmGetTip, model.numNeedCrenn, model.isEnoughCrenn, model.numProbability)
        );
    }

    [Fact]
    public void The_weapon_model_answers_the_same_by_its_kind_and_by_the_shared_steps()
    {
        var model = new EnhanceReinforceVek();
        IEnhanceReinforceModel<VEK> shared = model;
        model.materials.Add(
            new EnhanceReinforceVek.Material
            {
                vek = new VEK { id = 3, isLocked = true },
                amount = 1,
            }
        );

        Assert.True(model.IsSelected(3) && shared.IsSelected(3) && model.ContainsLocked && shared.ContainsLocked);
        model.SetFigures(5, 1, 100, true);
        Assert.Equal(100, shared.numNeedCrenn);
        shared.Reset(new VEK(), new VEK(), new VEK());
        Assert.False(model.IsSelected(3) || model.ContainsLocked);
    }

    // The question's lines break as every other dialog text of the game does, with a bare line feed.
    [Fact]
    public void The_evolution_gem_question_names_the_gems_on_its_fourth_line()
    {
        Assert.Equal(
            "クレンが足りません。\n今あるクレンを全て使用し、\n不足分をジェムで補うことができます。\nジェム×3を使って進化しますか？\n",
            Nemor.TrainingEvolutionVEKConfirm.GemMessage(3)
        );
    }
}
