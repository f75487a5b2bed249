/*
 * Lets the spoon take up one load of sugar or flour and pour it out when it is let go. Contact
 * during a drag sets Content, whose setter also changes the picture; the end of the drag calls
 * Pour, which picks the hit or miss particles and empties the spoon. While MixingModeOn is set,
 * the end of a drag goes to EndStirring instead and nothing is poured.
 */
using Tavi.Game.Furniture;
using Tavi.Game.Services;

using Ingredient = Tavi.Game.Stages.Bread.BreadLevelController.Ingredient;

namespace Tavi.Game.Stages.Bread;

/// <summary>The spoon: it scoops and pours sugar and flour, and later stirs them into dough.</summary>
public sealed partial class DraggableSpoon : DraggableObject, ITriggerStayHandler
{
    public const string CenterName = "center";

    private static readonly Color SugarColor = new(0.8f, 0.8f, 0.6f);

    public required Collider sugarCollider, flourCollider;
    public required Sprite emptySpoon, fullSugarSpoon, fullFlourSpoon;
    public required ParticleEmitter missParticles, hitParticles;

    /// <summary>A pour that hits starts inside this, so that it cannot fall past the rim uncounted.</summary>
    public Rect pouringArea;

    private Collider center = null!;

    public Ingredient Content
    {
        get;
        set
        {
            field = value;
            var picture = Get<SpriteRenderer>();
            // Another ingredient, such as water, is stored but leaves the picture as it was.
            picture.Sprite = value switch
            {
                Ingredient.None => emptySpoon,
                Ingredient.Sugar => fullSugarSpoon,
                Ingredient.Flour => fullFlourSpoon,
                _ => picture.Sprite,
            };
        }
    }

    public void TriggerStayed(Collider other)
    {
        // This can run many times during one contact. The check for an empty spoon lets only the
        // first one scoop, and the centre must touch, not just the spoon's edge.
        if (state != State.Dragging || Content != Ingredient.None || !center.Bounds.Overlaps(other.Bounds)) return;
        if (other != sugarCollider && other != flourCollider) return;
        Content = other == sugarCollider ? Ingredient.Sugar : Ingredient.Flour;
        other.Find<Ticklish>()?.Tickle(Clips.Scoop);
    }

    protected override void Wake()
    {
        base.Wake();
        center = Object.Part(CenterName).Get<CircleCollider>();
        PrepareStirring();
    }

    protected override void Start() => Analytics.DeclareCounters(Keys.SpoonGrabs, Keys.Spills);

    protected override void OnDragStarted()
    {
        Analytics.Count(Keys.SpoonGrabs);
        if (MixingModeOn) Dip(true);
    }

    protected override void OnDragEnded()
    {
        if (MixingModeOn) EndStirring();
        else if (Content != Ingredient.None) Pour();
    }

    private void Pour()
    {
        var hits = IsOverBowl && center.Bounds.Overlaps(bowlCollider.Bounds);
        var powder = hits ? hitParticles : missParticles;
        // A hit is moved to the nearest point of pouringArea; a miss falls from where the spoon
        // really is.
        powder.Transform.XY = hits ? pouringArea.Clamp(center.Transform.XY) : center.Transform.XY;
        // The hit particles carry the ingredient to the bowl, so it has to be written before they
        // play.
        if (hits) powder.Get<IngredientData>().ingredient = Content;
        else Analytics.Count(Keys.Spills);

        powder.StartColor = Content == Ingredient.Sugar ? SugarColor : Color.White;
        powder.Play();
        Clips.Play(hits ? Clips.Hit : Clips.Miss);
        // Emptied last, because the ingredient and the colour of the powder are read from it
        // above.
        Content = Ingredient.None;
    }
}
