using Tavi.Game.Shell;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Services;

/// <summary>One floating note: bursts when tapped, and reports a press that missed it or its leaving the scene.</summary>
public sealed class NoteController : Component
{
    public VerticalDirection verticalDirection;

    /// <summary>The world height at which it has left the scene.</summary>
    public float yLimit;

    /// <summary>Cleared when it bursts.</summary>
    public bool active = true;

    public float removeTweenDuration = 0.5f;

    /// <summary>The scale it grows to as it bursts; 1 means no growth.</summary>
    public float removeTweenScale = 4;

    public delegate void NoteEvent(string spriteName, Vec3 notePosition);

    public event NoteEvent? OnClicked;
    public event NoteEvent? OnFled;
    public event NoteEvent? OnMissed;

    public enum VerticalDirection { FromBottomToTop, FromTopToBottom }

    /// <summary>Compared in hundredths, because a tween's last step may land a hair short.</summary>
    private bool HasLeft => verticalDirection == VerticalDirection.FromBottomToTop
        ? MathF.Round(Transform.Position.Y, 2) >= MathF.Round(yLimit, 2)
        : MathF.Round(Transform.Position.Y, 2) <= MathF.Round(yLimit, 2);

    private static Vec2? Press => Input.FirstTouchBegan?.Position ?? (Input.MouseDown ? Input.MousePosition : null);

    public void Explode()
    {
        active = false;
        Raise(OnClicked);
        if (removeTweenScale != 1) Object.With(Tweens.Scale(removeTweenScale, removeTweenDuration));
        Remove();
    }

    /// <summary>Fades the note out and destroys its whole object.</summary>
    public new void Remove() => Object.With(Tweens.Fade(0, removeTweenDuration).ThenDestroy());

    protected override void Update()
    {
        if (!active || GameState.isPaused) return;
        if (HasLeft)
        {
            Object.Destroy();
            Raise(OnFled);
        }

        if (Press is not { } press) return;
        // Its own collider, not its name: a note of the last song may still be fading under the same number.
        if (Get<Collider>().Contains(Camera.Main.ScreenToWorld(press))) Explode();
        else Raise(OnMissed);
    }

    private void Raise(NoteEvent? handlers) => handlers?.Invoke(Get<SpriteRenderer>().Sprite?.Name ?? "", Transform.Position);
}
