using System.CommandLine;
using Tavi.Director.Sound;

var root = new RootCommand("Plays the game without a person, and makes its sound and films.")
{
    SoundCommand.Create(),
};
return root.Parse(args).Invoke();
