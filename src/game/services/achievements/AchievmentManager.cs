/*
 * Keeps the list of the stage's icons and turns the news of a discovery into an unlocked icon,
 * analytics counts and a celebration. SetAchievmentUnlockedByName refills the list from the
 * children and, if an icon is newly unlocked, runs Count and Celebrate before it changes the icon
 * and raises OnAchievmentUnlocked. Those two use what Start looks up, so discoveries may be
 * reported only after Start. Openings of the book are counted apart, through the toggle button's
 * event.
 */
using Tavi.Game.Toolkit;

namespace Tavi.Game.Services;

/// <summary>A stage's book of discoveries, whose icons are its direct children. Every visit finds them locked.</summary>
public sealed class AchievmentManager : Component
{
    public delegate void AchievmentUnlocked(AchievmentImage achievment);

    public const string ObjectName = "AchievmentsDisplay";

    private const string PercentageItem = "percentage-found";
    private const string OpeningsItem = "times-opened";
    private const float PulseScale = 2;

    private readonly List<AchievmentImage> _AchievmentImages = [];
    private int achievementsUnlocked;
    private string sceneName = "";
    private Template achievementBlast = null!;
    private ToggleMenuButton ToggleButton = null!;
    private UiRect AchievmentsButton = null!;
    private Tween2D achievBtnTween = null!;
    private AchievementCharacter Character = null!;

    public event AchievmentUnlocked? OnAchievmentUnlocked;

    /// <summary>
    /// The live list, not a copy: SetAchievmentUnlockedByName clears and refills it, which breaks a
    /// foreach in progress.
    /// </summary>
    public IReadOnlyList<AchievmentImage> AchievmentImagesList => _AchievmentImages;

    /// <summary>
    /// Reads the list as last collected, so the answer is false until Start or a first unlock has
    /// filled it.
    /// </summary>
    public bool IsFound(string name)
    {
        foreach (var icon in _AchievmentImages)
            if (icon.IsUnlocked && icon.AchievmentName == name) return true;
        return false;
    }

    /// <summary>May be called again and again for one discovery: only the first call counts and is celebrated.</summary>
    public void SetAchievmentUnlockedByName(string name, bool unlock = true)
    {
        CollectIcons();

        // By index, as a handler may unlock another discovery and so refill the list.
        for (var i = 0; i < _AchievmentImages.Count; i++)
        {
            var icon = _AchievmentImages[i];
            if (icon.AchievmentName != name) continue;

            if (icon.IsUnlocked == unlock)
            {
                // Also reached when a locked icon is locked again. An icon with no default line
                // stays silent.
                if (icon.DefaultSpeechAudio != "") Character.ShoutAudio(icon.DefaultSpeechAudio, ShowCharacter: false);
            }
            else if (unlock)
            {
                Count(name);
                Celebrate(icon);
            }

            icon.SetAchievmentUnlocked(unlock);
            // Raised on repeated unlocks too, so a handler must allow for hearing of one discovery
            // several times. The icon has changed by then, so IsFound already answers true for it.
            if (unlock) OnAchievmentUnlocked?.Invoke(icon);
        }
    }

    protected override void Wake()
    {
        achievementBlast = StarBurst.Template;
        // Last throws if no toggle button bears the book button's name, so the button must exist
        // before this wakes.
        ToggleButton = Scenes.FindAll<ToggleMenuButton>().Last(button => button.Name == ToggleMenuButton.BookButtonName);
    }

    protected override void Enabled() => ToggleButton.OnMenuShown += CountOpening;

    protected override void Disabled() => ToggleButton.OnMenuShown -= CountOpening;

    protected override void Start()
    {
        CollectIcons();
        AchievmentsButton = ToggleButton.Object.Rect;
        achievBtnTween = ToggleButton.Get<Tween2D>();
        Character = Scenes.Get<AchievementCharacter>();
        sceneName = Scenes.Newest.Name;

        Analytics.DeclareCounters(KeyOf(sceneName, PercentageItem), KeyOf(sceneName, OpeningsItem));
        foreach (var icon in _AchievmentImages) Analytics.DeclareCounters(KeyOf(sceneName, icon.AchievmentName));
    }

    /// <summary>
    /// For a stage "Farm" and the item "times-opened" this gives
    /// "Gameplay:Farm:Achievements:times-opened". Declaring and counting both build their keys
    /// here, which keeps them alike.
    /// </summary>
    private static string KeyOf(string stage, string item) => $"Gameplay:{stage}:Achievements:{item}";

    private void CollectIcons()
    {
        _AchievmentImages.Clear();
        for (var i = 0; i < Transform.Children.Count; i++)
            if (Object.Child(i).Find<AchievmentImage>() is { } icon) _AchievmentImages.Add(icon);
    }

    private void CountOpening() => Analytics.Count(KeyOf(Scenes.Active.Name, OpeningsItem));

    private void Count(string name)
    {
        Analytics.Count(KeyOf(sceneName, name));
        achievementsUnlocked++;
        // Multiplied first, since integer division would otherwise give 0 until the last find: one
        // of three gives 33, three of three 100. The list holds at least the icon being counted,
        // so the divisor is not zero.
        var wholePercent = achievementsUnlocked * 100 / _AchievmentImages.Count;
        Analytics.Set(KeyOf(sceneName, PercentageItem), wholePercent);
    }

    private void Celebrate(AchievmentImage icon)
    {
        // The tween below starts from the present state, so the doubling has to come before it.
        AchievmentsButton.LocalScale = (AchievmentsButton.LocalScale.XY * PulseScale).WithZ(1);
        ToggleButton.StartHighlight();
        achievBtnTween.StartTween(Tween2D.TweenDirection.Normal, Tween2D.TweenFrom.Current, 0);
        if (icon.FirstDiscoverSpeechAudio == "") return;

        // The line is dropped if she is already speaking; the stars and the sound follow all the
        // same.
        Character.ShoutAudio(icon.FirstDiscoverSpeechAudio, ShowCharacter: true);
        var burst = achievementBlast.Spawn().Get<AchievementBlast>();
        burst.starSortingLayerName = SortingLayer.GUIBack;
        burst.Follow = AchievmentsButton;
        AudioManager.instance.Play(HudSounds.Success);
    }
}
