using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Bread;

/// <summary>What the microscope shows: yeast cells on a background that fades in over the dough.</summary>
public sealed class AHADetailsController : Component
{
    public const string CellsName = "Yeast Elements", BackgroundName = "Background";

    /// <summary>At full weight, this layer of a cell's animator hides it.</summary>
    private const int HiddenLayer = 1;

    /// <summary>Of the entrance; the exit takes half as long.</summary>
    public float animationsDuration = 0.5f;

    private List<Animator> yeastAnims = [];
    private SpriteRenderer background = null!;
    private CameraController2D camCtrl = null!;
    private Transform? subject;

    public enum YeastBehaviour { Idle, Eating, IdleCave, Sleeping }

    /// <summary>From the end of an entrance to the end of the next exit.</summary>
    public bool IsVisible { get; private set; }

    /// <summary>Whether it hides all else that the camera would see.</summary>
    public bool FillsTheView => background.Alpha >= 1 && camCtrl.ViewHeight < background.Bounds.Height * 0.65f;

    public void Show(YeastBehaviour behaviour)
    {
        subject = camCtrl.TargetScrollTransform;
        FollowSubject();
        StopRoutines();
        Run(AnimateEntrance(animationsDuration, behaviour));
    }

    /// <summary>Takes it away, also from the middle of its entrance.</summary>
    public void Hide()
    {
        StopRoutines();
        if (IsVisible || background.Alpha > 0) Run(AnimateExit(animationsDuration / 2));
    }

    public IEnumerable<Wait> AnimateExit(float duration)
    {
        var from = background.Alpha;
        for (var t = 0f; t < duration; t += Clock.Delta)
        {
            Reveal(from * (1 - t / duration));
            yield return Wait.NextFrame;
        }
        Reveal(0);
        foreach (var yeast in yeastAnims) yeast.SetTrigger(Cues.Idle);
        IsVisible = false;
    }

    protected override void Wake()
    {
        yeastAnims = [.. Object.Part(CellsName).Transform.Children.Select(cell => cell.Object.Get<Animator>())];
        background = Object.Part(BackgroundName).Get<SpriteRenderer>();
        camCtrl = Camera.Main.Get<CameraController2D>();
    }

    // The camera rides up with the face of the rising dough, and would leave the close-up behind.
    protected override void LateUpdate() => FollowSubject();

    private void FollowSubject()
    {
        if (subject is not null) Transform.XY = subject.XY;
    }

    private IEnumerable<Wait> AnimateEntrance(float duration, YeastBehaviour behaviour)
    {
        Trigger(behaviour);
        for (var t = 0f; t < duration; t += Clock.Delta)
        {
            Reveal(t / duration);
            yield return Wait.NextFrame;
        }
        Reveal(1);
        IsVisible = true;
    }

    private void Reveal(float share)
    {
        background.Alpha = share;
        foreach (var yeast in yeastAnims) yeast.SetLayerWeight(HiddenLayer, 1 - share);
    }

    private void Trigger(YeastBehaviour behaviour)
    {
        var trigger = behaviour switch
        {
            YeastBehaviour.Idle => Cues.Idle,
            YeastBehaviour.Eating => Cues.Eat,
            YeastBehaviour.IdleCave => Cues.Stop,
            YeastBehaviour.Sleeping => Cues.Sleep,
            _ => null,
        };
        if (trigger is null) return;
        foreach (var yeast in yeastAnims)
        {
            var size = yeast.Transform.LocalScale.Y;
            yeast.Object.Scaled(Rng.Int(0, 2) == 0 ? size : -size, size);
            yeast.Speed = Rng.Real(0.5f, 1.5f);
            yeast.ResetTriggers();
            yeast.SetTrigger(trigger);
        }
    }
}
