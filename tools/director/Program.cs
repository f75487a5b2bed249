using System.CommandLine;

var root = new RootCommand("Plays the game without a person, and makes its sound and films.");
return root.Parse(args).Invoke();
