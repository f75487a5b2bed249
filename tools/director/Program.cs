/*
 * Gathers the verbs under one root command and returns the invoked verb's result as the exit code.
 */
using System.CommandLine;
using Tavi.Director;
using Tavi.Director.Sound;

var root = new RootCommand("Plays the game without a person, and makes its sound and films.")
{
    TourCommand.Create(),
    MonkeyCommand.Create(),
    BenchCommand.Create(),
    SoundCommand.Create(),
    FilmsCommand.Create(),
};
return root.Parse(args).Invoke();
