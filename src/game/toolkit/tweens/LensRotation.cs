namespace Tavi.Game.Toolkit;

/// <summary>Keeps its object's angle tween turning to one random angle after another.</summary>
public sealed class LensRotation : Component
{
    private Tween2D myTween2d = null!;

    protected override void Start()
    {
        myTween2d = Get<Tween2D>();
        TurnAnew();
    }

    protected override void Update()
    {
        if (!myTween2d.IsTweening) TurnAnew();
    }

    private void TurnAnew()
    {
        myTween2d.TargetAngle = Rng.Int(-360, 360);
        myTween2d.TweenDuration = Rng.Real(0.5f, 5);
        myTween2d.StartTween(Tween2D.TweenDirection.Normal, Tween2D.TweenFrom.Current);
    }
}
