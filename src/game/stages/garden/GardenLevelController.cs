/*
 * Switches the garden's tools, so that taking one up puts the others away. The toggle methods go
 * through ToggleTool, which either switches off the tool that is showing or calls PutAway and then
 * switches the new one on. The On and Off methods keep a button's lit state in step with its
 * tool's flight. Enabled and Disabled must subscribe and unsubscribe the same handlers.
 */
using Tavi.Game.Services;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Garden;

/// <summary>Runs the garden: one tool, the seed selector or the song at a time, and the look under the ground.</summary>
public sealed partial class GardenLevelController : Component
{
    public required GardenTool Shovel, WateringCan, SeedPack;
    public ToggleButtonSprite ShovelToggle = null!, SeedSelectorToggle = null!, WateringCanToggle = null!;
    public ToggleButtonSprite MusicToggle = null!, MagnifierToggle = null!;

    /// <summary>The plants, in the order of <see cref="Seed"/>.</summary>
    public required Template[] Crops;

    /// <summary>What a tap on a bed does. With none, the bed is dug by hand.</summary>
    public Tool CurrentActiveTool;

    /// <summary>
    /// None comes first, so it is the value CurrentActiveTool starts with.
    /// </summary>
    public enum Tool { None, Shovel, WateringCan, SeedPack }

    /// <summary>
    /// The order is data: SeedBed.Plant uses the number as an index into Crops, so Carrot, which is
    /// 3, grows Crops[3]. A new seed needs a plant at the same place there and a picture in
    /// Seed.Sprites. Lettuce, being 0, is also what an undefined index falls back to.
    /// </summary>
    public enum Seed { Lettuce, Potato, Broccoli, Carrot, Strawberry, Tomato, Beet, Spinach, Banana }

    public void ToggleShovel() => ToggleTool(Shovel, Keys.ShovelClicks, ShovelOn, ShovelOff);

    public void ToggleWateringCan() => ToggleTool(WateringCan, Keys.CanClicks, WateringCanOn, WateringCanOff);

    public void ShovelOn()
    {
        ShovelToggle.isToggleOn = true;
        Shovel.Show();
    }

    public void ShovelOff()
    {
        ShovelToggle.isToggleOn = false;
        Shovel.Hide();
    }

    public void WateringCanOn()
    {
        WateringCanToggle.isToggleOn = true;
        WateringCan.Show();
    }

    public void WateringCanOff()
    {
        WateringCanToggle.isToggleOn = false;
        WateringCan.Hide();
    }

    protected override void Enabled()
    {
        SeedSelectorTween2D.OnTweenEnd += SelectorTweenEnded;
        SeedSelectorTween2D.OnTweenStart += DisableSelector;
        MusicController.OnNoteSpawned += InitializeMusicNote;
    }

    protected override void Disabled()
    {
        SeedSelectorTween2D.OnTweenEnd -= SelectorTweenEnded;
        SeedSelectorTween2D.OnTweenStart -= DisableSelector;
        MusicController.OnNoteSpawned -= InitializeMusicNote;
        // Drops the handler on the manager kept by MusicOn, since the song may still be playing
        // when the controller is disabled.
        StopAwaitingSongEnd();
    }

    protected override void Start()
    {
        OffsetTowardTouch = Camera.Main.Get<CameraOffsetTowardsTouch>();
        achievManager = Scenes.Get<AchievmentManager>();
        Analytics.DeclareCounters(Keys.ShovelClicks, Keys.CanClicks, Keys.SelectorClicks, Keys.SongClicks, Keys.MagnifierClicks);
        Analytics.DeclareTimers(Keys.SelectorTime, Keys.MagnifierTime);
    }

    protected override void Update() => LookForRhizome();

    private void ToggleTool(GardenTool tool, string clicksKey, Action on, Action off)
    {
        GardenSounds.Click();
        Analytics.Count(clicksKey);
        // Read before PutAway, which would hide this very tool; the second press on a button would
        // then show it again instead of putting it away.
        if (tool.Showing)
        {
            off();
            return;
        }
        PutAway();
        on();
    }

    /// <summary>
    /// Each part is checked first, so a tool already at rest isn't sent on another flight and
    /// EndSong isn't called without a song. The seed pack has no button of its own to reset, so it
    /// is hidden directly.
    /// </summary>
    private void PutAway()
    {
        if (Shovel.Showing) ShovelOff();
        if (WateringCan.Showing) WateringCanOff();
        if (ShowingSeedSelector || SeedSelector.SelectionEnabled) CloseSeedSelector();
        if (SeedPack.Showing) SeedPack.Hide();
        if (MusicController.isActive) MusicOff();
    }
}
