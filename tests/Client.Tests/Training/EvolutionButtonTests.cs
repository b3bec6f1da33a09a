/*
 * Sets up the evolution screen with varying material amounts, limits and crenn flags, and checks
 * that the evolve button has the same state after Initialize and after SetData.
 */
using Client.Tests.UI;
using Engine;
using Engine.UI;
using Nemor.ViewModel;
using ZUIScripts;

namespace Client.Tests.Training;

/// <summary>The evolve button of the weapon evolution screen, on a view built in code.</summary>
public sealed class EvolutionButtonTests : UIScene
{
    /// <summary>
    /// The amounts are summed over the entries: 2 + 1 meets a limit of 3, while 2 falls short of it
    /// and 2 + 1 overshoots a limit of 2. Zero units for a limit of 0 keep the button off, and
    /// missing crenn does not disable it.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 2 }, true, false)]
    [InlineData(3, new[] { 2, 1 }, false, true)]
    [InlineData(3, new[] { 3 }, true, true)]
    [InlineData(2, new[] { 2, 1 }, true, false)]
    [InlineData(0, new int[0], true, false)]
    public void Evolve_waits_for_exactly_as_many_units_as_the_evolution_takes(
        int limit,
        int[] amounts,
        bool enoughCrenn,
        bool enabled
    )
    {
        var view = new SceneObject("Screen", typeof(RectTransform)).AddComponent<EnhanceEvolutionUIView>();
        view.btnEnhance = new SceneObject("Evolve", typeof(RectTransform)).AddComponent<ButtonExtends>();
        view.viewModel = new EnhanceEvolution
        {
            before = new(),
            after = new(),
            materials = [.. amounts.Select(amount => new EnhanceEvolution.Material { vek = new(), amount = amount })],
            numLimitMaterial = limit,
            isEnoughCrenn = enoughCrenn,
        };

        view.Initialize();
        Assert.Equal(enabled, view.btnEnhance.IsEnabled);
        view.SetData();
        Assert.Equal(enabled, view.btnEnhance.IsEnabled);
    }
}
