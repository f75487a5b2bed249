using Tavi.Game.Stages.Spider;

namespace Tavi.Tests.Stages;

/// <summary>The spider's stage with its curtain open.</summary>
public abstract class SpiderStage : StageVisit
{
    protected SpiderStage() : base(SpiderScene.Name) => play.LetCurtainOpen();

    protected static SpiderController Spider => Scenes.Get<SpiderController>();
    protected static SpiderLevelController Level => Scenes.Get<SpiderLevelController>();
    protected static List<CobWeb> Strands => Scenes.FindAll<CobWeb>();

    /// <summary>Drags the spider through the points, and lets her walk back.</summary>
    protected void Spin(params Vec2[] points)
    {
        play.Press(Spider);
        foreach (var point in points) play.MoveTo(point, 0.2);
        play.Release();
        play.Until("she is back", () => !Spider.ReturnToOrigin, within: 2);
    }

    /// <summary>One strand from the twig's tip straight down to the log.</summary>
    protected CobWeb SpinDown()
    {
        Spin(Thicket.Perch with { Y = -4.2f });
        return Assert.Single(Strands);
    }
}
