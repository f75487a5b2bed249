using Tavi.Game.Stages.Constellations;
using static Tavi.Game.Stages.Constellations.ConstellationController;

namespace Tavi.Director;

/// <summary>How a finger draws a constellation.</summary>
public static class StarDrawing
{
    /// <summary>Taps it from afar and waits for the camera.</summary>
    public static void Approach(this Play play, ConstellationController constellation)
    {
        play.Tap(constellation);
        play.Expect($"{constellation.Name} comes close", constellation.viewingState == ViewingState.closeUp);
        play.Wait(1.3);
    }

    /// <summary>Drags along every open link, without lifting while the way goes on.</summary>
    public static void DrawLinks(this Play play, ConstellationController constellation, double secondsPerLink = 0.25)
    {
        var drawing = constellation.drawable;
        while (drawing.Nodes.Find(node => !node.IsCompleted()) is { } node)
        {
            play.Press(node);
            while (node.AllowedConnections.Where(node.IsConnectionAllowed).Select(drawing.GetNode).FirstOrDefault() is { } next)
            {
                play.MoveTo(next, secondsPerLink);
                play.Expect($"{constellation.Name}'s star {node.ID} is linked to {next.ID}", node.IsConnectionMade(next.ID));
                node = next;
            }
            play.Release();
        }
        play.Expect($"{constellation.Name} shows its figure", constellation.constellation.IsLive);
    }
}
