namespace Tavi.Game.Stages.Water;

/// <summary>The stage's analytics entries.</summary>
public static class Keys
{
    public const string SunClicks = Stage + "Button-Clicks:normal-button-1";
    public const string SongClicks = Stage + "Button-Clicks:normal-button-2";
    public const string CycleClicks = Stage + "Button-Clicks:tech-button-1";
    public const string MicroscopeClicks = Stage + "Button-Clicks:tech-button-2";
    public const string Rainbows = Stage + "Exclusive:times-showed-rainbow";
    public const string DisabledMicroscopeClicks = Stage + "Exclusive:times-clicked-disabled-microscope";
    public const string CycleTime = Stage + "Toggle-Active-Time:tech-button-1";
    public const string MicroscopeTime = Stage + "Toggle-Active-Time:tech-button-2";

    private const string Stage = $"Gameplay:{WaterScene.Name}:";
}

/// <summary>The stage's sounds. Those on the second line play under a tag of their own name.</summary>
public static class Clips
{
    public const string Song = "06-stage-song-f", Vapor = "vapor";
    public const string Rain = "rain", Thunder = "thunder", Splash = "splash", WetFinger = "water-finger";
    public const string Sunrise = "water-sunrise", Steam = "water-steam", Rainbow = "water-bells";
    public const string Wither = "water-wither", Bloom = "water-bloom";
    public const string Cloud = "water-cloud", Giggle = "water-giggle", Chuckle = "water-chuckle", Gurgle = "water-gurgle";
    public const string NotYet = "water-not-yet";
}

/// <summary>What can be found for the book.</summary>
public static class Discoveries
{
    public const string Sun = "sun", Rain = "rain", Rainbow = "rainbow", Composition = "rainbowcomposition";
}

/// <summary>The animators' triggers and parameters, and the tags of the tweens that code starts.</summary>
public static class Cues
{
    public const string Sun = "Sun", Rain = "Rain", Thunder = "Thunder", Touch = "Touch";
    public const string SingEnter = "SingEnter", SingExit = "SingExit", SingCloud = "SingCloud", StateId = "StateID";
    public const string Rainbow = "Rainbow", DropsIn = "RainbowParticlesIn", DropsOut = "RainbowParticlesOut";
    public const string DriftTween = "dance";

    /// <summary>Withdraws the opposite cue, which might still be waiting.</summary>
    public static void CueSun(this Animator animator) => animator.Cue(Sun, insteadOf: Rain);

    /// <inheritdoc cref="CueSun"/>
    public static void CueRain(this Animator animator) => animator.Cue(Rain, insteadOf: Sun);

    public static void Cue(this Animator animator, string trigger, string insteadOf)
    {
        animator.ResetTrigger(insteadOf);
        animator.SetTrigger(trigger);
    }
}

/// <summary>The animators' states and layers that code asks for.</summary>
public static class States
{
    public const string Sing = "Sing", SingingLayer = "Singing", AhaLayer = "AHa";
    public const string NoSun = "NoSun", SunEnter = "SunEnter", SunIdle = "SunIdle";
    public const string NoCloud = "NoCloud", CloudForming = "CloudForming";
    public const string CloudFull = "CloudFull", CloudRaining = "CloudRaining";
    public const string PoolFull = "idle", PoolSinking = "waterdown", PoolLow = "nowater", PoolRising = "waterup";
    public const string FlowerSways = "flower1sing", FlowerBounces = "flower3sing";
    public const string Thunder = "thunder";
}

/// <summary>The templates that the toys take from the pool by name.</summary>
public static class Pooled
{
    public const string WetFinger = "RainTouchCollider", Ripple = "Ripple", VaporCloud = "VaporCloudParticle";
}
