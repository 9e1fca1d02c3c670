using Shitu.Game.Tests.Driver;
using Shitu.Play;
using Shitu.Views;

namespace Shitu.Game.Tests.Screens.Play;

/// <summary>The pictures decoded ahead under the title's splash are all the play screen shows, so its start press decodes none.</summary>
public sealed class PlayScreenPicturesTests : IDisposable
{
    private readonly GameDriver _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void EveryPictureOfThePlayScreenIsAmongThoseDecodedAheadAndTheyAreTheOnesItShows()
    {
        Assert.True(_game.Boot());
        GameingPanelView.PreparePictures();
        _game.StartFromTheTitle();
        _game.RunFor(1);

        // The views asked for exactly the pictures prepared: none missing from the list, none listed for nothing.
        Assert.Equal(GameingPanelView.Pictures.Order(StringComparer.Ordinal), PlayViewParts.SharedPaths.Order(StringComparer.Ordinal));
        Assert.Empty(_game.Errors);
    }
}
