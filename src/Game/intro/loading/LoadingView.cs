/*
 * Stacks the parade of tips over the loading line in one centred column, with both texts taken
 * from the manager.
 */
namespace Kelvanto.Intro;

/// <summary>The look of the loading scene.</summary>
internal sealed class LoadingView(LoadingSceneManager model) : View
{
    protected override Widget Build() =>
        Column(Space.Huge,
                new TipParade(model.tipText),
                Text(model.loadingText, TextStyle.Title).Wide(330).At(Align.Center, Align.Center))
            .Centered()
            .Skinned(new Skin(Theme.Panel));
}
