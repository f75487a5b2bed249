/*
 * Keeps the list of language rows in step with the patch manager's packs and carries out a switch
 * of language. While enabled, it rebuilds the whole list whenever a pack loads or fails, so a row
 * object must not be held across those events. A tapped row runs ChangeLocale on this component,
 * which opens the download window, waits, and then asks the bundle manager for the new locale.
 */
using Tavi.Game.Services;
using Tavi.Game.Services.DownloadableContentData;

namespace Tavi.Game.Shell;

/// <summary>The language picker: one row for each pack on offer.</summary>
public sealed class LanguageSelectionManager : Component
{
    private const float RowSpacing = 180, SwitchDelay = 1;

    private readonly List<LanguageSelectionItem> items = [];
    private LanguageBundleManager languageBundleManager = null!;

    public required Template itemPrefab;
    public required UiRect itemContainer;
    public required DownloadWindowController downloadWindow;
    public required Sprite selectedSprite, availableSprite, downloadSprite;

    public IReadOnlyList<LanguageSelectionItem> Items => items;

    /// <summary>
    /// Destroys the old rows and spawns new ones in the order the patch manager gives. The
    /// container's height follows the count, so three packs make it 540 high; with no packs it
    /// becomes 0.
    /// </summary>
    public void UpdateList()
    {
        foreach (var item in items) item.Object.Destroy();
        items.Clear();
        foreach (var dlc in PatchManager.instance!.GetDownloadableDLCs()) items.Add(AddRow(dlc));
        itemContainer.Size = itemContainer.Size with { Y = items.Count * RowSpacing };
    }

    /// <summary>
    /// As an iterator it does nothing, not even show the window, until it is run.
    /// </summary>
    public IEnumerable<Wait> ChangeLocale(DLC dlc)
    {
        downloadWindow.ShowWindow(dlc.displayName, FlagOf(dlc));
        // Kept outside the try, since C# forbids a yield return in a try block that has a catch
        // clause.
        yield return Wait.Seconds(SwitchDelay);
        try
        {
            languageBundleManager.UserChangedLocale(dlc.tag);
        }
        catch (LocalizationException fault)
        {
            // A server may offer a language whose texts this version lacks.
            Log.Warning($"[LOCALIZATION] {fault.Message}");
            // The window otherwise waits for a loaded bundle or a failed pack, and a switch that
            // threw may bring neither.
            downloadWindow.CloseWindow();
        }
    }

    protected override void Wake() => languageBundleManager = Scenes.Get<LanguageBundleManager>();

    protected override void Enabled()
    {
        PatchManager.OnDLCLoaded += UpdateListEvent;
        PatchManager.OnDLCLoadFailed += UpdateListEvent;
    }

    protected override void Disabled()
    {
        PatchManager.OnDLCLoaded -= UpdateListEvent;
        PatchManager.OnDLCLoadFailed -= UpdateListEvent;
    }

    // The name comes from a catalogue, so it must not lead out of the art folder.
    private static Sprite? FlagOf(DLC dlc) =>
        SafePath.TryJoin(Content.PathOf("art"), dlc.localIconName, out _) && Art.Has(dlc.localIconName)
            ? Sprite.Named(dlc.localIconName)
            : null;

    private void UpdateListEvent(Package? package, DLC? dlc, string tag)
    {
        Log.Info("UPDATE LIST EVENT ############################");
        UpdateList();
    }

    private LanguageSelectionItem AddRow(DLC dlc)
    {
        var row = itemPrefab.Spawn(itemContainer).Get<LanguageSelectionItem>();
        row.Object.Name = dlc.tag;
        // The row is not in the list yet, so Count is its own index. The half step centres it in
        // its slot: the first row sits at -90, the second at -270.
        row.Object.Rect.AnchoredPosition = new(0, -(items.Count + 0.5f) * RowSpacing);
        (row.displayText.Text, row.DLCName, row.dlc) = (dlc.displayName, dlc.tag, dlc);
        if (dlc.isLocal)
        {
            Log.Info($"DLC is local, loading flag {dlc.localIconName}");
            // A missing flag leaves the template's placeholder in place.
            row.flag.Sprite = FlagOf(dlc) ?? row.flag.Sprite;
        }

        var button = row.button;
        button.isDownloaded = dlc.state == DLCState.Updated;
        // Only a pack that is up to date can count as selected, so the current locale shows the
        // download mark while its pack is in any other state.
        button.isSelected = button.isDownloaded && dlc.tag == LocalizationManager.Instance.Locale;
        button.UpdateSprite(button.isSelected ? selectedSprite : button.isDownloaded ? availableSprite : downloadSprite);
        return row;
    }
}
