/*
 * Opens the colours stage for its tests; the properties search the scene on each read, so they
 * keep up with stamps and droplets that come and go.
 */
using Tavi.Game.Stages.Colours;

namespace Tavi.Tests.Stages.Colours;

/// <summary>The colours stage with its curtain open.</summary>
public abstract class ColoursVisit : StageVisit
{
    protected ColoursVisit() : base(ColoursScene.Name)
    {
        play.LetCurtainOpen();
        play.Wait(0.5);
    }

    protected static TexturePainter Painter => Scenes.Get<TexturePainter>();
    protected static int Stamps => Painter.brushContainer.Transform.Children.Count;
    protected static List<ColorCharacter> Droplets => Scenes.FindAll<ColorCharacter>();
}
