/*
 * Lets a song note stick in strands. WebVisitor finds the strand and rolls the chance, then calls
 * the overrides here. Wake shares the spider's target list with it, GotStuck changes its picture,
 * and SpiderAction ends it with an explosion.
 */
using Tavi.Game.Services;

namespace Tavi.Game.Stages.Spider;

/// <summary>Lets a note of the song get tangled in the web.</summary>
public sealed class SpiderNote : WebVisitor
{
    public NoteController thisNoteController = null!;
    public SpriteRenderer noteSprite = null!;

    /// <summary>Without one, it keeps its own picture.</summary>
    public Sprite? StuckSprite;

    protected override float Reach => 0.2f;

    public override void AttachToCobWeb(CobWeb target)
    {
        Analytics.Count(Keys.NotesCaught);
        base.AttachToCobWeb(target);
    }

    public override void SpiderAction()
    {
        // Takes the note off the target list before it explodes.
        base.SpiderAction();
        thisNoteController.Explode();
    }

    public override string GetAttacheableType() => Kinds.Note;

    protected override void Wake()
    {
        // Must run first: it finds SpiderCon, whose Targets the next line needs.
        base.Wake();
        (noteSprite, thisNoteController, AllAttacheables) = (Get<SpriteRenderer>(), Get<NoteController>(), SpiderCon.Targets);
    }

    protected override void Start() => Analytics.DeclareCounters(Keys.NotesCaught);

    protected override void GotStuck()
    {
        base.GotStuck();
        noteSprite.Sprite = StuckSprite ?? noteSprite.Sprite;
    }
}
