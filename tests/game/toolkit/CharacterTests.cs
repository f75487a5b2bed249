/*
 * Checks how a drawn figure changes its appearance: whole looks, animated frames and skins, tints,
 * sorting, flip books and poses. The constructor defines one small SVG drawing and builds a figure
 * from it that is not yet in the scene. Each test attaches the components it needs and, where they
 * have to run, adds the figure or a copy of it to the scene and steps the host.
 */
using SkiaSharp;
using Tavi.Game.Toolkit;
using static Tavi.Game.Toolkit.CharacterMapData;

namespace Tavi.Tests.Toolkit;

public sealed class CharacterTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Of(scene => Camera.AddMain(scene));
    private readonly SceneObject figure;

    public CharacterTests()
    {
        // A hundred drawing units make one scene unit and y is turned over, so the point (180, 50)
        // of the drawing is seen at (1.8, -0.5). The hat starts hidden, and the x-ray body lies
        // outside the figure's group.
        Art.Define("test/figure", """
            <svg xmlns="http://www.w3.org/2000/svg">
              <g id="figure" data-pivot="0 0">
                <rect id="body" width="200" height="100" fill="#f00"/>
                <g id="head">
                  <rect y="-100" width="100" height="100" fill="#f00"/><circle id="nose" cx="50" cy="-50" r="9" fill="#fff"/>
                </g>
                <rect id="hat" y="-200" width="100" height="100" fill="#0f0" display="none"/>
              </g>
              <rect id="body-xray" x="150" width="50" height="100" fill="#00f"/>
            </svg>
            """);
        figure = new SceneObject("Figure").Rig("test/figure#figure");
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void AnyLookMayFollowAnyAndANewCopyWearsItsLookAtOnce()
    {
        figure.Looks(new("normal"), new Look("xray").Suffix("-xray").Hide("head"), new Look("winter").Show("hat"));
        // Seen samples one point each for body, nose and hat. The body's point is at 180 across
        // because the x-ray piece covers only 150 to 200.
        var maps = new Template(figure).Spawn().Get<CharacterMaps>();
        (SKColor Body, SKColor Nose, SKColor Hat) Seen() =>
            (host.ColorAt(new(1.8f, -0.5f)), host.ColorAt(new(0.5f, 0.5f)), host.ColorAt(new(0.5f, 1.5f)));

        // No step comes before the check, so the copy has to wear the look at once.
        maps.SetCharacterMap("winter");
        Assert.Equal((SKColors.Red, SKColors.White, SKColors.Lime), Seen());

        // The first press of the space key gives the x-ray look and the next the normal one. The
        // hat that winter showed is gone in both, and the head that x-ray hides comes back, so a
        // look must undo what the last one changed.
        maps.Object.With(new CharacterMapDebugger { Charmaps = maps, CharacterMap1 = "normal", CharacterMap2 = "xray" });
        var (xray, normal) = ((SKColors.Blue, SKColors.Black, SKColors.Black), (SKColors.Red, SKColors.White, SKColors.Black));
        foreach (var expected in new[] { xray, normal })
        {
            host.Pointer.Type(Key.Space);
            host.Step();
            Assert.Equal(expected, Seen());
        }
        // A suffix that matches no piece of the drawing is refused when the look is declared, and
        // the message names it.
        Assert.Contains("-xary", Assert.Throws<ArgumentException>(() => figure.Looks(new Look("typo").Suffix("-xary"))).Message);
    }

    [Theory]
    [InlineData(1.7f, "b", "nose")]
    [InlineData(5, "a", "head")]
    [InlineData(-2, "b", "hat")]
    [InlineData(1, "unknown", "body")]
    public void TheAnimatedFrameNumberAndTheSkinPickThePicture(float number, string skin, string picture)
    {
        // Frame names count in the order they first appear: idle is 0 and walk is 1. So 1.7 is cut
        // down to walk, 5 is held at walk and -2 at idle, and the skin then picks between a and b.
        // A skin without frames leaves the body showing.
        var part = figure.Part("body").Attach(new SpriteMeshAdvancedAnimation
        {
            m_Frames =
            [
                Frame("idle", "a", "body"), Frame("walk", "a", "head"), Frame("idle", "b", "hat"), Frame("walk", "b", "nose"),
            ],
        });
        Scenes.Active.Add(figure);
        host.Step();
        part.frameskin = skin;
        figure.With(Animator.Looping(1,
            loop => loop.Steps("body", "Frame", (SpriteMeshAdvancedAnimation each) => each.m_FrameNameID,
                (each, value) => each.m_FrameNameID = value, number)));
        host.Step();
        Assert.Equal(picture, part.cachedSkinmold.Sprite!.Name);

        static SpriteMeshAdvancedAnimation.SpriteFrame Frame(string name, string skin, string id) =>
            new(name, skin, $"test/figure#{id}");
    }

    [Fact]
    public void ALookGoesOnPastMissingPartsAndAnUnknownNameRepeatsIt()
    {
        var part = figure.Part("body").Attach(new SpriteMeshAdvancedAnimation());
        // The first entry names a part that does not exist and the second a part without the
        // animation component. Both only warn, and the last entry must still take effect.
        var look = new CharacterMapData("ghost",
            new("tail", ""), new("head/nose", ""), new("body", "", Visibility.ForceInvisible));
        var maps = Scenes.Active.Add(figure).Tinted(Color.Black).Attach(new CharacterMaps { CharacterMapsList = [look] });
        maps.SetCharacterMap("ghost");
        Assert.Equal(
        [
            "[CHARACTERMAP] Could not find tail between childs of object named Figure",
            "[CHARACTERMAP] Mesh head/nose has no SpriteMeshAdvancedAnimation",
        ], host.Warnings);

        // Made visible by hand, so that only a repeat of the ghost look can hide it again.
        part.Visibility = Visibility.ForceVisible;
        maps.SetCharacterMap("unknown");
        host.Step();
        Assert.Equal(Color.White.WithAlpha(0), part.cachedSkinmold.Color);
    }

    [Fact]
    public void TintingWaitsForTheStartAndKeepsEachAlpha()
    {
        var changer = Scenes.Active.Add(figure).Attach(new OsvaroColorChanger());
        var nose = figure.Part("nose").Get<SpriteRenderer>();
        nose.Alpha = 0.5f;
        // The changer has not started before the first step, so this black is not applied and the
        // nose stays white.
        changer.SetColor(Color.Black);
        host.Step();
        Assert.Equal(new Color(1, 1, 1, 0.5f), nose.Color);
        changer.SetColor(new Color(1, 0, 0));
        Assert.Equal(new Color(1, 0, 0, 0.5f), nose.Color);
    }

    [Theory]
    [InlineData(ZSorter2D.SortingPriority.LowerY, 1235)]
    [InlineData(ZSorter2D.SortingPriority.HigherY, -1235)]
    [InlineData(ZSorter2D.SortingPriority.LowerX, -2000)]
    [InlineData(ZSorter2D.SortingPriority.HigherX, 2000)]
    public void AMovingCharacterIsSortedByItsPlaceAndAStillSpriteAsAuthored(ZSorter2D.SortingPriority rule, int order)
    {
        var (body, nose) = (figure.Part("body").Get<SpriteRenderer>(), figure.Part("nose").Get<SpriteRenderer>());
        // The nose starts one above the body and sorting must keep that gap. At a thousand per
        // unit a height of -1.2345 gives the body 1235 and the nose 1236.
        nose.Order = 1;
        Scenes.Active.Add(figure).With(new ZSorter2D { isOsvaro = true, StaticObject = false, MoveToFront = rule });
        var prop = Scenes.Active.Add("Prop", Vec3.One).Sprite("test/figure#hat").With(new ZSorter2D { sortingOrder = 7 });
        host.Step();
        // Moved after a first step to show that the order follows the figure, while the prop keeps
        // its 7.
        figure.At(new Vec3(2, -1.2345f, 0));
        host.Step();
        Assert.Equal((order, order + 1, 7), (body.Order, nose.Order, prop.Get<SpriteRenderer>().Order));
    }

    [Fact]
    public void AFlipBookWrapsAndNeverRepeatsARandomPicture()
    {
        var page = figure.Part("body").Get<SpriteRenderer>();
        var book = new SpriteSequence { Sprites = ["test/figure#hat", "test/figure#nose"], RendererToChange = page };
        // Notes the first letter of the picture after each turn: h for the hat, n for the nose.
        string Turn(Action turn, int times) => string.Concat(Enumerable.Range(0, times).Select(_ =>
        {
            turn();
            return page.Sprite!.Name[0];
        }));

        Assert.Equal("hnhn", Turn(book.NextFrame, 4));
        // With two pictures, ruling out the last one leaves a single choice, so even random turns
        // alternate and the result is fixed.
        Assert.Equal("nhnhnhnh", Turn(book.RandomFrame, 8));
    }

    [Fact]
    public void ANudgedPoseIsRestored()
    {
        var target = figure.Transform;
        var pose = new AutoFirstPose { ObjectsToSetPose = [target], SetPosition = true, SetRotation = true };
        // Restoring before any pose was set must change nothing.
        pose.RestorePose();
        pose.SetPose();
        // Position and rotation are nudged by 0.01; the scale was not asked for and stays at 1.
        Assert.Equal((0.01f, 0.01f, 1), (target.LocalPosition.Z, target.LocalAngle, target.LocalScale.Z));
        pose.RestorePose();
        Assert.Equal((0, 0), (target.LocalPosition.Z, target.LocalAngle));
    }
}
