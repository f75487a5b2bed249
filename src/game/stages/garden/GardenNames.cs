namespace Tavi.Game.Stages.Garden;

/// <summary>The stage's analytics entries.</summary>
public static class Keys
{
    public const string ShovelClicks = Stage + "Button-Clicks:normal-button-1";
    public const string CanClicks = Stage + "Button-Clicks:normal-button-2";
    public const string SelectorClicks = Stage + "Button-Clicks:normal-button-3";
    public const string SongClicks = Stage + "Button-Clicks:normal-button-4";
    public const string MagnifierClicks = Stage + "Button-Clicks:tech-button-1";
    public const string SelectorTime = Stage + "Toggle-Active-Time:using-seed-selector";
    public const string MagnifierTime = Stage + "Toggle-Active-Time:tech-button-1";

    private const string Stage = $"Gameplay:{GardenScene.Name}:";
}

/// <summary>The stage's sounds. Those of one kind share a tag, which is the name of the first of them.</summary>
public static class Clips
{
    public const string Song = "08-stage-song-h", Shush = "shush";
    public const string Dig = "dig", Fill = "fill-hole", DigByHand = "dig-no-shovel", FillByHand = "fill-no-shovel";
    public const string Shovel = "shovel", ShovelDrop = "shovel-drop";
    public const string Pouring = "watering-can", Seed = "seed", SeedPack = "seed-pack", Swipe = "swipe";
    public const string Sprout = "garden-sprout", Ripe = "garden-ripe";
    public const string Giggle = "garden-giggle", Yawn = "garden-yawn", Dawn = "garden-dawn";
    public const string Squeak = "garden-squeak", Rustle = "garden-rustle";
}

/// <summary>What can be found for the book.</summary>
public static class Discoveries
{
    public const string FirstPlant = "first-plant", Roots = "see-roots", Rhizome = "rizome-banana";
}

/// <summary>The animators' triggers and parameters.</summary>
public static class Cues
{
    public const string Idle = "Idle", Sleep = "Sleep", Dance = "Dance";
    public const string Watering = "Watering", GrowthSpeed = "MovementSpeed";
}

/// <summary>The animators' states and layers that code asks for.</summary>
public static class States
{
    public const string Dance = "Dance", Pouring = "Watercan";
    public const string GrowthLayer = "Base", RootLayer = "Raiz", SongLayer = "Song";
}
