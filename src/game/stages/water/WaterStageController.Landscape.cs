using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Water;

// What the cycle and the song both do to the flowers, the clouds and the sky.
public sealed partial class WaterStageController
{
    /// <summary>The rainy layer that lies over the land, and is tinted grey.</summary>
    public const string ShadeName = "bg4";

    public const float ShadeGrey = 0.765f;

    public void WitherFlowersOnOff()
    {
        foreach (var flower in flowers) flower.WitherFlowerOnOff();
    }

    private void WitherFlowers()
    {
        foreach (var flower in flowers)
        {
            flower.myAnimator.ResetTrigger(Cues.Rain);
            flower.WitherFlower();
        }
    }

    private void BloomFlowers()
    {
        foreach (var flower in flowers)
        {
            flower.myAnimator.ResetTrigger(Cues.Sun);
            flower.BloomFlower();
        }
    }

    private void FormClouds(float speed)
    {
        foreach (var cloud in clouds)
        {
            cloud.myAnimator.Speed = speed;
            cloud.myAnimator.CueSun();
        }
        RainyBackground();
    }

    private void EmptyClouds()
    {
        foreach (var cloud in clouds)
        {
            cloud.myAnimator.Speed = RainingSpeed;
            cloud.myAnimator.CueRain();
        }
        waterPool.myAnimator.CueRain();
        SunBackground();
    }

    /// <summary>Each sets off from where it is, as the child may have moved it.</summary>
    private void DriftClouds()
    {
        foreach (var tween in clouds.SelectMany(cloud => cloud.Object.Components).OfType<Tween2D>())
            if (tween.Tag == Cues.DriftTween) tween.StartTween(Tween2D.TweenDirection.Normal, Tween2D.TweenFrom.Current);
    }

    /// <summary>Also called as clouds begin to form, since a song cut short leaves them where they drifted.</summary>
    public void SendCloudsHome()
    {
        clouds[0].Transform.Position = cloud1OriginalPosition.Position;
        clouds[1].Transform.Position = cloud2OriginalPosition.Position;
    }

    private void StrikeLightning()
    {
        foreach (var cloud in clouds) cloud.Lightning.SetTrigger(Cues.Thunder);
    }

    private void SunBackground() => TweenSky(10, Tween2D.TweenDirection.Reversed);

    private void RainyBackground() => TweenSky(15, Tween2D.TweenDirection.Normal);

    private void TweenSky(float seconds, Tween2D.TweenDirection direction)
    {
        foreach (var tween in sunBackground.Concat(rainyBackground).Select(layer => layer.Get<Tween2D>()))
        {
            tween.TweenDuration = seconds;
            tween.StartTween(direction);
        }
    }

    private void SuddenInitialBackground()
    {
        foreach (var layer in sunBackground) Settle(layer, Color.White);
        foreach (var layer in rainyBackground)
        {
            var grey = layer.Name == ShadeName ? ShadeGrey : 1;
            Settle(layer, new Color(grey, grey, grey, 0));
        }

        static void Settle(SceneObject layer, Color color)
        {
            layer.Get<Tween2D>().PauseTween();
            layer.Get<SpriteRenderer>().Color = color;
        }
    }
}
