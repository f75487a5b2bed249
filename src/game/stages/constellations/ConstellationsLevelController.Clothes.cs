/*
 * Swaps the friends' outfits behind a fade driven by one repeating call. BeginChangingClothes
 * notes the new season's outfit and starts the ticks; each tick moves the alpha by one step in the
 * direction held in characterMapSignal. The friends change at the faint end of the fade, and the
 * doubles only once the friends are back in full view, when the ticks stop.
 */
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Constellations;

// The friends fade out, change for the new season, and fade in again.
public sealed partial class ConstellationsLevelController
{
    private const float FadeInterval = 0.07f, FadeStep = 0.1f;
    private const int FadingOut = -1, FadingIn = 1;

    public required CharacterMaps starTavi, starTaviDouble, starOdrin, starOdrinDouble;
    public required SceneObject starFubbo;

    private string characterMap = "";
    private int characterMapSignal;

    private void BeginChangingClothes()
    {
        (characterMapSignal, characterMap) = (FadingOut, season.Name());
        // A season chosen in mid-fade cancels the running ticks first, so two never run at once;
        // the fade then goes on from the present alpha.
        CancelCalls(nameof(ChangeTaviCharacterMap));
        Repeat(FadeInterval, FadeInterval, ChangeTaviCharacterMap);
    }

    private void ChangeTaviCharacterMap()
    {
        Fade(starTavi.Object, logged: true);
        Fade(starOdrin.Object, logged: true);
        var alpha = Fade(starFubbo, logged: false);

        // Fubbo's last part alone decides when to turn round. From full view, steps of 0.1 every
        // 0.07 seconds take roughly 0.7 seconds each way.
        if (characterMapSignal == FadingOut && alpha < FadeStep)
        {
            characterMapSignal = FadingIn;
            DressFriends();
        }
        else if (characterMapSignal == FadingIn && alpha >= 1)
        {
            DressDoubles();
            CancelCalls(nameof(ChangeTaviCharacterMap));
        }
    }

    /// <summary>Returns the new alpha of the figure's last part.</summary>
    private float Fade(SceneObject figure, bool logged)
    {
        var alpha = 1f;
        foreach (var part in figure.AllBelow<SpriteRenderer>())
        {
            part.Alpha = alpha = Maths.Clamp01(part.Alpha + characterMapSignal * FadeStep);
            if (logged) Log.Info($"{alpha}");
        }
        return alpha;
    }

    private void DressFriends()
    {
        starTavi.SetCharacterMap(characterMap);
        starOdrin.SetCharacterMap(characterMap);
        starFubbo.Find<CharacterMaps>()?.SetCharacterMap(characterMap);
    }

    private void DressDoubles()
    {
        starTaviDouble.SetCharacterMap(characterMap);
        starOdrinDouble.SetCharacterMap(characterMap);
    }
}
