/*
 * Plays the film scripts through, and checks the corners of a filmed close-up and the timing of
 * narrated lines. The rehearsal is given no pictures, so the finished video must already lie in
 * the content folder.
 */
using Tavi.Director;
using Tavi.Game.Stages.Snail;

namespace Tavi.Tests.Director;

public sealed class FilmTests
{
    public static TheoryData<string> Films => [.. Film.Names];

    [Theory]
    [MemberData(nameof(Films))]
    public void EveryScriptStillPlaysAndHasBeenShot(string name)
    {
        var film = Film.Named(name);
        using var rehearsal = new Take(film, new Narration(), pictures: null);
        film.Shoot(rehearsal);

        Assert.Empty(rehearsal.Play.Host.Warnings);
        Assert.True(File.Exists(Content.PathOf($"videos/{name}.mpg")), $"Run the director's 'films {name}'.");
    }

    [Fact]
    public void AFilmedCloseUpShowsTheStageInItsCornersAndNoFrame()
    {
        var size = new FilmFormat().Size;
        using var play = new Play(SnailScene.Name, new PlayOptions { Size = size });
        play.LetCurtainOpen();
        Film.Dress();
        play.ToggleAha();
        play.Tap("Magnifier Button");
        play.Wait(1);

        using var picture = play.Host.Picture();
        const int inset = 4;
        var corners = new[] { (inset, inset), (size.Width - inset, inset), (inset, size.Height - inset), (size.Width - inset, size.Height - inset) }
            .Select(corner => picture.GetPixel(corner.Item1, corner.Item2)).ToList();
        // A pixel counts as dark when even its brightest channel is under 40, and one dark corner
        // is enough to fail.
        Assert.DoesNotContain(corners, colour => Math.Max(colour.Red, Math.Max(colour.Green, colour.Blue)) < 40);
    }

    [Fact]
    public void LinesThatComeTogetherWaitForEachOtherInEachLanguage()
    {
        var narration = new Narration();
        narration.Add("intro-come", 1);
        narration.Add("intro-go", 1.5);

        var (english, portuguese) = (narration.In("EN.US").ToList(), narration.In("PT.BR").ToList());
        // The second line is asked for at 1.5 but starts only where the first ends, which in each
        // language depends on how long that language's own line lasts.
        Assert.Equal((1, english[0].End), (english[0].Start, english[1].Start));
        Assert.Equal(portuguese[0].End, portuguese[1].Start);
        // The end is that of whichever language finishes later.
        Assert.Equal(Math.Max(english[1].End, portuguese[1].End), narration.End);
        Assert.Throws<RecipeException>(() => narration.Add("no-such-line", 9));
    }
}
