using Tavi.Game.Furniture;
using Tavi.Game.Services;
using Tavi.Game.Shell;
using static Tavi.Game.Stages.Colours.ColorPool;

namespace Tavi.Game.Stages.Colours;

/// <summary>
/// A hand that leads a child who hesitates from one find to the next: a stroke on the sheet, the palette, each missing
/// mix, a mixed colour's well, and the magnifier in the Aha mode.
/// </summary>
public static class Hints
{
    public const string PaintHintName = "Paint Hint", PaletteHintsName = "Palette Hints";

    private const float PaintPatience = 2, PatienceSeconds = 1.5f;

    /// <summary>A song gets this long before the hand offers the way on, which ends it.</summary>
    private const float SongSeconds = 10;

    /// <summary>In sheet widths. A tap paints one dot that the droplet hides, and shows nothing.</summary>
    private const float RealStroke = 0.15f;

    private static readonly ColorTag[] Primaries = [ColorTag.Red, ColorTag.Yellow, ColorTag.Blue];
    private static readonly ColorTag[] Mixes = [ColorTag.Orange, ColorTag.Green, ColorTag.Purple];

    public static void Add(StageSet set, ColorLevelController level, TogglePallete palette, RoundButton paints,
        RoundButton magnifier)
    {
        var (painter, mixer, book) = (palette.TexturePainter, palette.colorMixerPool, level.achievementManager);
        var board = mixer.Object.Parent!;
        var wells = board.AllBelow<ColorPool>().ToDictionary(well => well.thisColorTag);
        var onPalette = board.Add(PaletteHintsName);
        var (magnifierWord, secondaryWord, paletteWord) = (Discoveries.Magnifier, Discoveries.SecondaryColor, Discoveries.Palette);
        var (hasPainted, singingFor) = (false, 0f);
        set.Scene.Add(nameof(Hints)).With(new Watcher(() =>
        {
            hasPainted |= painter.StrokeLength >= RealStroke;
            singingFor = level.musicController.isActive ? singingFor + Clock.Delta : 0;
        }));

        var stroke = set.Scene.Add(PaintHintName, new Vec2(-0.2f, 0))
            .HintAfter(PaintPatience, () => IsFree() && !hasPainted && painter.CanPaint);
        stroke.Scaled(1.2f).Sprite(Hint.Hand, SortingLayer.Front).With(Animator.Looping(4.4, rub => rub
            .Fade("", (0, 0), (0.3, 1), (2.3, 1), (2.7, 0)).Scale("", (0.2, 1.25), (0.5, 1), (2.2, 1), (2.6, 1.25))
            .Move("", (0.5, 0, 0), (0.9, 1.8, 0.2), (1.3, 0, -0.7), (1.7, 1.9, -0.6), (2.1, 0.2, -1.4), (2.8, 0.2, -1.4))));

        // The rub leaves paint behind it, which fades: a stroke is what makes a line.
        var trail = new ParticleEmitter("fx/particles#dot")
        {
            PlayOnEnable = true,
            Loop = true,
            Rate = 80,
            Lifetime = 1.2f,
            Size = 0.42f,
            AlphaOverLife = [0.85f, 0.85f, 0.6f, 0],
            SortingLayer = SortingLayer.Front,
            Order = -1,
        };
        stroke.Add("Trail").With(trail).With(new Watcher(() => trail.StartColor = painter.BrushColor));

        paints.PointAt(() => IsFree() && hasPainted && !set.Aha.IsAhaOn()
            && palette.pState == TogglePallete.PalleteState.Hidden && NeedsPalette(), PatienceSeconds);

        // On the open palette: each missing mix, both drops or the one the bowl still lacks, then a mixed well.
        foreach (var mix in Mixes)
        {
            var (first, second) = mix.Ingredients();
            Drag(() => IsNext(mix) && mixer.Holding is null, first, second);
            Drag(() => IsNext(mix) && mixer.Holding == first, second);
            Drag(() => IsNext(mix) && mixer.Holding == second, first);
            Tap(() => OnPalette() && NextMix() is null && wells[mix].ColorUnlocked && !WantsAnother(mix)
                && (!book.IsFound(secondaryWord) || !book.IsFound(paletteWord)), mix);
        }

        // A primary waiting in the bowl with nothing left to make of it: close the palette, which empties the bowl.
        paints.PointAt(() => OnPalette() && mixer.Holding is { } held && NextMix() is { } next
            && next.Ingredients() is var (a, b) && held != a && held != b, PatienceSeconds);

        set.HintAhaInAndOut(() => (set.Aha.IsAhaOn() || !NeedsPalette()) && WaitsUnderTheMagnifier(), IsFree, PatienceSeconds);
        magnifier.PointAt(() => IsFree() && set.Aha.IsAhaOn() && !level.magnifierOpen && WaitsUnderTheMagnifier(), PatienceSeconds);

        bool IsFree() => GameState.allowInput && !GameState.ColorsLevel.isDraggingColor
            && (!level.musicController.isActive || singingFor > SongSeconds)
            && !mixer.GeneratingColor;

        bool OnPalette() => IsFree() && !set.Aha.IsAhaOn() && palette.pState == TogglePallete.PalleteState.Active;

        bool IsNext(ColorTag mix) => OnPalette() && NextMix() == mix;

        ColorTag? NextMix()
        {
            foreach (var mix in Mixes)
            {
                if (!wells[mix].ColorUnlocked) return mix;
            }
            return null;
        }

        // The first mixed well, unless a later one is the brush's already.
        bool WantsAnother(ColorTag mix)
        {
            foreach (var other in Mixes)
            {
                if (other == mix) return false;
                if (wells[other].ColorUnlocked) return true;
            }
            return false;
        }

        bool NeedsPalette() => NextMix() is not null || !book.IsFound(paletteWord)
            || (level.activeColor.IsPrimary() && !book.IsFound(secondaryWord));

        bool WaitsUnderTheMagnifier() =>
            !book.IsFound(magnifierWord) || (!level.activeColor.IsPrimary() && !book.IsFound(secondaryWord));

        // Each drop is carried from its well into the bowl, and the hand fades between the two.
        void Drag(Func<bool> isDue, params ColorTag[] colours)
        {
            const double Each = 1.9, Away = 1.6;
            var (hand, moves, fades) = (onPalette.Add("Mix Hint").HintAfter(PatienceSeconds, isDue), new List<PointKeyframe>(),
                new List<Keyframe>());
            for (var i = 0; i < colours.Length; i++)
            {
                var (from, at) = (PaintPalette.PlaceOf(colours[i]), i * Each);
                moves.AddRange([(at, from.X, from.Y), (at + 0.5, from.X, from.Y), (at + 1.3, 0, 0), (at + Each, 0, 0)]);
                fades.AddRange([(at, 0), (at + 0.25, 1), (at + 1.5, 1), (at + 1.75, 0)]);
            }
            hand.Ornament(Hint.Hand).Sorted(SortingLayer.GUI, PaintPalette.Order + 3)
                .With(Animator.Looping(colours.Length * Each + Away, drag => drag.Fade("", [.. fades]).Move("", [.. moves])));
        }

        void Tap(Func<bool> isDue, ColorTag colour) =>
            onPalette.Add("Well Hint", PaintPalette.PlaceOf(colour) + Hint.OnButton).HintAfter(PatienceSeconds, isDue)
                .Turned(-70).Ornament(Hint.Hand).Sorted(SortingLayer.GUI, PaintPalette.Order + 3).With(Hint.Pressing());
    }
}
