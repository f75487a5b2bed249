using Tavi.Director;
using Tavi.Game.Furniture;
using Tavi.Game.Services;
using Tavi.Game.Stages.Constellations;
using static Tavi.Game.Stages.Constellations.ConstellationsLevelController;

namespace Tavi.Tests.Stages;

public sealed class ConstellationsTests : StageVisit
{
    public ConstellationsTests() : base(ConstellationsScene.Name, new PlayOptions { Size = new(960, 720) }) => play.Wait(1.5);

    private static ConstellationsLevelController Level => Scenes.Get<ConstellationsLevelController>();
    private static ConstellationController Orion => Scenes.GetObject("Orion").Get<ConstellationController>();

    [Fact]
    public void TheSkyIsTrueToScaleAndNotMirrored()
    {
        var orion = StarChart.LoadAll().Single(chart => chart.name == "Orion");
        var places = orion.stars.Zip(orion.Project()).ToDictionary(each => each.First.name, each => each.Second);

        // Betelgeuse is 18.6 degrees from Rigel, up and to the left.
        var way = places["Betelgeuse"] - places["Rigel"];
        Assert.Equal(18.6, way.Length, tolerance: 0.1);
        Assert.InRange(way.Angle, 120, 126);
    }

    [Fact]
    public void OnTheNarrowestScreenEveryStarIsInReachAndEveryLinkIsClearFromBothEnds()
    {
        foreach (var season in Seasons.All)
        {
            for (var i = 0; i < 3; i++)
            {
                play.Tap($"{season} Button");
                play.Wait(2);
                var constellation = Level.seasonCtrl.constellations[i];
                play.Approach(constellation);
                play.Wait(1);
                var nodes = constellation.drawable.Nodes;
                foreach (var node in nodes) CheckStar(node, nodes);
            }
        }
    }

    [Fact]
    public void TheSkyAlwaysTurnsOnwardsAndIgnoresASeasonAskedForMeanwhile()
    {
        play.Tap("Spring Button");
        play.Wait(0.5);
        Assert.InRange(Level.skybox.Angle, 20, 180);
        play.Tap("Autumn Button");
        play.Wait(2);

        Assert.Equal((Season.Spring, 270), (Level.season, MathF.Round(Level.skybox.Angle)));
        Assert.Equal("Spring Button", Assert.Single(Level.toggleButtons, look => look.isToggleOn).Name);
        Assert.Equal(0, Counted(Keys.SeasonTime(Season.Autumn)));
        foreach (var friend in new[] { Level.starTavi.Object, Level.starOdrinDouble.Object, Level.starFubbo })
        {
            var parts = friend.AllBelow<SpriteRenderer>();
            Assert.All(parts, part => Assert.Equal(1, part.Alpha));
            Assert.Contains(parts, part => part.Sprite?.Path.Contains("-spring#") == true);
        }
    }

    [Theory]
    [InlineData("Song Button")]
    [InlineData("Aha Button")]
    [InlineData(StageSet.PauseButtonName)]
    public void ATapDoesNotZoomInAfter(string button)
    {
        play.Tap(button);
        play.Tap(Orion);
        Assert.Null(Level.activeConstellation);
    }

    [Fact]
    public void NothingIsDrawnThroughThePauseMenu()
    {
        play.Approach(Orion);
        play.Tap(StageSet.PauseButtonName);
        play.Drag(Orion.GetStar(1)!, Orion.GetStar(2)!);
        Assert.Equal(0, Counted(Keys.ConnectionsMade));
    }

    [Fact]
    public void ZoomingOutInMidDragEndsItsSoundAndGuides()
    {
        play.Approach(Orion);
        play.Press(Orion.GetStar(1)!);
        Level.ShowSummer();
        play.Release();

        Assert.False(AudioManager.instance.IsPlaying(Clips.Drag));
        Assert.DoesNotContain(Orion.Object.AllBelow<ParticleEmitter>(), each => each.IsEmitting);
    }

    [Fact]
    public void AControllerDisabledInMidSongNoLongerHearsItEnd()
    {
        play.Tap("Song Button");
        Level.IsEnabled = false;
        AudioManager.instance.Stop(AudioTags.Bgm);
        play.Step(2);
        Assert.False(AudioManager.instance.IsPlaying(AudioTags.Background));
    }

    private static void CheckStar(DrawableNode node, List<DrawableNode> nodes)
    {
        var (at, reach) = (node.Transform.XY, node.Get<Collider>().Bounds.Width / 2);
        var onScreen = Camera.Main.WorldToScreen(at);
        Assert.True(((Aim)node).IsReachable && !UiPointer.IsOverAny(onScreen), node.Object.Path);
        Assert.True(reach / Camera.Main.Size * Screen.Height >= 76, node.Object.Path);

        foreach (var other in nodes.Except([node]))
        {
            Assert.True(Vec2.Distance(at, other.Transform.XY) > 2 * reach, node.Object.Path);
            Assert.Equal(node.IsConnectionAllowed(other.ID), other.IsConnectionAllowed(node.ID));
            if (!node.IsConnectionAllowed(other.ID)) continue;
            var way = other.Transform.XY - at;
            Assert.Equal(other.Object, Physics.Flat.Cast(at, way.Normalized, way.Length)?.Collider.Object);
        }
    }
}
