/*
 * Steps the intro by one frame and checks, in the recorded draw commands, that an opaque box over
 * the whole canvas comes after the title's first sprite.
 */
namespace Kelvanto.Tests.Intro;

public sealed class TitleCoverTests
{
    [Fact]
    public void The_title_is_drawn_under_its_cover_from_the_first_frame_so_that_its_drawings_are_ready_for_the_fade()
    {
        using var game = Play.AtIntro();
        var picture = new DrawList(game.World.Content);

        game.Step();
        game.World.Draw(picture);

        var commands = picture.Commands.ToArray();
        var logo = Array.FindIndex(commands, command => command.Sprite.Path?.StartsWith("title/") == true);
        var cover = Array.FindLastIndex(
            commands, command => command is { Kind: DrawKind.Box, Color.A: 255 } && command.Rect == Display.Canvas);
        // A missing logo gives -1, which any cover found would exceed, so the next check needs
        // this one first.
        Assert.True(logo >= 0, "The logo is not drawn under the cover.");
        Assert.True(cover > logo, "Nothing covers the title whole.");
        Assert.Equal(Theme.Ink, commands[cover].Color);
    }
}
