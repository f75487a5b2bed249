/*
 * Plays the constellations stage through simulated touches: turning the sky between seasons,
 * bringing a figure close, linking its stars and leaving again. Most tests start from the sky as
 * the constructor leaves it and approach a figure before touching its stars. Level and Orion are
 * looked up anew at each use, while the helpers at the end find empty spots on the screen and
 * check the layout of a star. World positions are turned into screen pixels through the main
 * camera, so such points are valid only while the camera stands still.
 */
using Tavi.Director;
using Tavi.Game.Furniture;
using Tavi.Game.Services;
using Tavi.Game.Stages.Constellations;
using static Tavi.Game.Stages.Constellations.ConstellationsLevelController;

namespace Tavi.Tests.Stages;

public sealed class ConstellationsTests : StageVisit
{
    /// <summary>
    /// The size, four to three, is the narrow screen that the reach checks depend on, and the wait
    /// lets the stage settle before the first touch.
    /// </summary>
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
        // Angles run anticlockwise from the right, so up and to the left lies between 90 and 180.
        // A chart mirrored left to right would give 54 to 60 here, while the length would stay the
        // same and reveal nothing.
        Assert.InRange(way.Angle, 120, 126);
    }

    [Fact]
    public void OnTheNarrowestScreenEveryStarIsInReachAndEveryLinkIsClearFromBothEnds()
    {
        foreach (var season in Seasons.All)
        {
            for (var i = 0; i < 3; i++)
            {
                // The season is tapped again before every figure, so that no approach begins in
                // the close-up of the one before.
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
        // An angle between 20 and 180 after half a second shows the sky climbing towards the 270
        // checked below, rather than falling back to it from 360.
        Assert.InRange(Level.skybox.Angle, 20, 180);
        // This tap comes while the sky is still turning. Had it been taken up or put in a queue,
        // the season, the lit button or the time counted for autumn would give it away after the
        // wait.
        play.Tap("Autumn Button");
        play.Wait(2);

        Assert.Equal((Season.Spring, 270), (Level.season, MathF.Round(Level.skybox.Angle)));
        Assert.Equal("Spring Button", Assert.Single(Level.toggleButtons, look => look.isToggleOn).Name);
        Assert.Equal(0, Counted(Keys.SeasonTime(Season.Autumn)));
        foreach (var friend in new[] { Level.starTavi.Object, Level.starOdrinDouble.Object, Level.starFubbo })
        {
            var parts = friend.AllBelow<SpriteRenderer>();
            Assert.All(parts, part => Assert.Equal(1, part.Alpha));
            // The comparison with true makes a part without a sprite count as no match. Together
            // with the full opacity above, it shows that the change to the spring look has
            // finished.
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
        // The level is sent back by a direct call because the finger still rests on star 1. The
        // release therefore comes only after the figure has been left, and must not be needed to
        // tidy up the drag.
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
        // Stopping the song is the event that brings the background music back, so a controller
        // that still listened would be betrayed by that music playing.
        AudioManager.instance.Stop(AudioTags.Bgm);
        play.Step(2);
        Assert.False(AudioManager.instance.IsPlaying(AudioTags.Background));
    }

    // Gestures on the close-up, in screen pixels from the middle of the screen or from Orion's first star.
    [Theory]
    [InlineData("tap far", true)]
    [InlineData("tap near a star", false)]
    [InlineData("tap on the figure", false)]
    [InlineData("hold far", false)]
    [InlineData("drag far", false)]
    public void OnlyAQuickTapOnEmptySkyLeavesACloseUp(string gesture, bool leaves)
    {
        play.Approach(Orion);
        var far = EmptyestPoint(onTheFigure: false);
        // Aim.OnScreen takes fractions of the screen, so (0, 0) is its corner, and Plus adds
        // pixels. The first case thus lands 80 pixels beside star 1, too near to count as empty
        // sky.
        Aim at = gesture switch
        {
            "tap near a star" => Aim.OnScreen(0, 0).Plus(StarOnScreen(1).X + 80, StarOnScreen(1).Y),
            "tap on the figure" => EmptyestPoint(onTheFigure: true),
            _ => far,
        };
        play.Press(at);
        // The plain taps skip both of these lines and are released at once. The other two start on
        // the same empty spot and differ only in lasting a second or moving 60 pixels.
        if (gesture == "hold far") play.Wait(1);
        if (gesture == "drag far") play.MoveTo(far.Plus(60, 0), 0.2);
        play.Release();
        play.Wait(0.5);
        Assert.Equal(leaves, Level.activeConstellation is null);
    }

    [Fact]
    public void AnyQuickTapLeavesAFinishedFigure()
    {
        play.Approach(Orion);
        play.DrawLinks(Orion);
        play.Wait(1.5);
        play.Approach(Orion);
        // On an unfinished figure this same spot, 80 pixels from star 1, keeps the close-up; once
        // the links are drawn, nearness to a star no longer protects it.
        play.Tap(Aim.OnScreen(0, 0).Plus(StarOnScreen(1).X + 80, StarOnScreen(1).Y));
        play.Wait(0.5);
        Assert.Null(Level.activeConstellation);
    }

    [Fact]
    public void TheTapThatBringsAFigureCloseDoesNotTakeItAway()
    {
        play.Tap(Orion);
        play.Wait(1.5);
        Assert.Same(Orion, Level.activeConstellation);
    }

    [Fact]
    public void CopyingTheHandOnceDrawsEachFigureWhole()
    {
        var hand = Scenes.GetObject("Guiding Hand");
        foreach (var season in Seasons.All)
        {
            play.Tap($"{season} Button");
            play.Wait(2);
            foreach (var constellation in Level.seasonCtrl.constellations)
            {
                play.Approach(constellation);
                List<Vec2> stroke = [];
                // Recording starts when the hand is nearly opaque and ends when it fades to half,
                // one point per frame. The points are screen pixels, so the replay fits only
                // because the camera has not moved since.
                play.Until("the hand shows", () => hand.Opacity > 0.9f, within: 5);
                for (; hand.Opacity > 0.5f; play.Step()) stroke.Add(Camera.Main.WorldToScreen(hand.Transform.XY));

                play.Host.Pointer.Press(0, stroke[0]);
                foreach (var point in stroke)
                {
                    play.Host.Pointer.Move(0, point);
                    play.Step();
                }
                play.Release();
                play.Expect($"{constellation.Name} is drawn in one stroke", constellation.drawingCompleted);
                play.Wait(2);
            }
        }
        // This discovery needs the figures of all seasons, so it is checked once, after both
        // loops.
        Assert.Contains(Discoveries.AllConstellations, Found);
    }

    private static Vec2 StarOnScreen(int id) => Camera.Main.WorldToScreen(Orion.GetStar(id)!.Transform.XY);

    /// <summary>The point farthest from Orion's stars, within its frame or beside it.</summary>
    private static Aim EmptyestPoint(bool onTheFigure)
    {
        // The grid holds 19 by 19 points, from 1/20 to 19/20 of each side, which keeps candidates
        // off the very edge. On a screen 960 by 720 they lie 48 and 36 pixels apart.
        var candidates = from x in Enumerable.Range(1, 19) from y in Enumerable.Range(1, 19) select new Vec2(x / 20f, y / 20f) * Screen.Size;
        var frame = Rect.Around(Vec2.Zero, new Vec2(9.2f, 8.6f));
        // Each candidate is rated by its distance to the nearest star, and the highest rating
        // wins. Points over the interface are dropped first, and the frame is tested in Orion's
        // own space, so it follows the figure's place and scale.
        var best = candidates.Where(point => !UiPointer.IsOverAny(point)
            && frame.Contains(Orion.Transform.ToLocal(Camera.Main.ScreenToWorld(point).WithZ(0)).XY) == onTheFigure).MaxBy(point =>
            Orion.Stars.Min(star => Vec2.Distance(Camera.Main.WorldToScreen(star.XY), point)))!;
        // Without this margin a tap at the chosen point could be taken for one near a star, and
        // the gesture tests would fail for the wrong reason.
        Assert.True(Orion.Stars.Min(star => Vec2.Distance(Camera.Main.WorldToScreen(star.XY), best)) > EmptySky.ClearOfStars);
        return Aim.OnScreen(best.X / Screen.Size.X, best.Y / Screen.Size.Y);
    }

    private static void CheckStar(DrawableNode node, List<DrawableNode> nodes)
    {
        var (at, reach) = (node.Transform.XY, node.Get<Collider>().Bounds.Width / 2);
        var onScreen = Camera.Main.WorldToScreen(at);
        Assert.True(((Aim)node).IsReachable && !UiPointer.IsOverAny(onScreen), node.Object.Path);
        // The star's radius is compared in pixels: on a screen 720 high, 76 pixels means a reach
        // of at least 0.106 of the camera's size.
        Assert.True(reach / Camera.Main.Size * Screen.Height >= 76, node.Object.Path);

        foreach (var other in nodes.Except([node]))
        {
            // Two reaches are the least distance at which equal touch areas do not overlap, so a
            // finger cannot be on both stars.
            Assert.True(Vec2.Distance(at, other.Transform.XY) > 2 * reach, node.Object.Path);
            // Links must be allowed in both directions or in neither, so that a figure can be
            // drawn from either end.
            Assert.Equal(node.IsConnectionAllowed(other.ID), other.IsConnectionAllowed(node.ID));
            if (!node.IsConnectionAllowed(other.ID)) continue;
            var way = other.Transform.XY - at;
            // The first thing met on the straight way must be the other star itself. A third star
            // in between would be returned instead, and a drag along this link would run into it.
            Assert.Equal(other.Object, Physics.Flat.Cast(at, way.Normalized, way.Length)?.Collider.Object);
        }
    }
}
