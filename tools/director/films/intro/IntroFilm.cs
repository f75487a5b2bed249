/*
 * Times the narrator and the curtain to the parade's clock instead of to taps. Shoot starts the
 * tune just before the script, and the script then enables the parade, so the two run together.
 */
using Tavi.Game.Shell;

namespace Tavi.Director;

/// <summary>The film the app begins with. It ends on the closed curtain, which then opens on the title.</summary>
public sealed class IntroFilm() : Film(IntroScene.Name)
{
    public override FilmFormat Format =>
        new() { Size = new(1280, 720), Coarseness = 10, FadeColor = 0x74c9f5, FadesOut = false, IsInManifest = false };

    protected override string Music => "intro-tune";

    protected override float MusicVolume => 0.9f;

    /// <summary>
    /// Skips the base dressing, which looks up stage buttons and a close-up that this set does not
    /// build.
    /// </summary>
    protected override void Prepare() { }

    protected override void Script()
    {
        var parade = Scenes.Get<IntroParade>();
        parade.IsEnabled = true;
        void At(float seconds) => play.Until($"{seconds} s have passed", () => parade.Seconds >= seconds);

        At(0.4f);
        Narrate("intro-come");
        At(5.6f);
        Narrate("intro-look");
        At(10.6f);
        Narrate("intro-go");
        // The curtain starts to close 1.25 seconds before the end.
        At(LanguageBundleManager.IntroSeconds - 1.25f);
        Scenes.Get<CurtainBehavior>().CloseCurtain();
        At(LanguageBundleManager.IntroSeconds);
    }
}
