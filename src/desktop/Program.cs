/*
 * Declares the command line, parses it and starts the game with the result, turning the outcome
 * into an exit code. A mistake in the arguments gives 2 before a window is tried, an SDL failure
 * gives 1, and a normal close gives 0. The action runs only through Invoke, which is reached when
 * parsing found no errors.
 */
using System.CommandLine;
using Tavi.Desktop;
using Tavi.Game;

var scene = new Option<string>("--scene") { Description = "Skip the intro and open this scene.", HelpName = "NAME" };
scene.DefaultValueFactory = _ => SceneCatalogue.First;
// Runs as part of parsing, so an unknown name ends with code 2 and never reaches the host.
scene.Validators.Add(result =>
{
    if (result.GetValueOrDefault<string>() is var name && !SceneCatalogue.All.ContainsKey(name))
        result.AddError($"There is no scene '{name}'. The scenes are: {string.Join(", ", SceneCatalogue.All.Keys)}.");
});
var size = WindowSize.Option();
var fullscreen = new Option<bool>("--fullscreen") { Description = "Fill the display." };
var dataFolder = new Option<string>("--data-dir") { Description = "Where settings and the log are kept.", HelpName = "DIR" };
var verbose = new Option<bool>("--verbose") { Description = "Also log information lines." };
var fullRedraw = new Option<bool>("--full-redraw") { Description = "Paint every frame whole, not only what changed." };
var openGl = new Option<bool>("--opengl") { Description = "Draw with OpenGL even where it runs on the processor." };

var command = new RootCommand("Tavi's Discoveries: science to play with.") { scene, size, fullscreen, dataFolder, verbose, fullRedraw, openGl };
command.SetAction(options =>
{
    try
    {
        // A missing or empty data folder falls back to the usual one; a relative path is taken
        // from the current directory.
        DesktopHost.Play(new Launch(
            options.GetRequiredValue(scene),
            options.GetValue(size),
            options.GetValue(fullscreen),
            Path.GetFullPath(options.GetValue(dataFolder) is { Length: > 0 } given ? given : Launch.UsualDataFolder),
            options.GetValue(verbose))
        {
            FullRedraw = options.GetValue(fullRedraw),
            OpenGl = options.GetValue(openGl),
        });
        return 0;
    }
    catch (SdlException failure)
    {
        return Refusal.Say($"Cannot open a window: {failure.Message}", 1);
    }
});

var parsed = command.Parse(args);
// Only the first of several mistakes is told.
if (parsed.Errors is not [var mistake, ..]) return parsed.Invoke();
return Refusal.Say(mistake.Message, 2);
