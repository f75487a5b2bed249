using Tavi.Game.Furniture;
using Tavi.Game.Services;

namespace Tavi.Director;

public sealed partial class Play
{
    /// <summary>Opens the book, hears an unlocked discovery out and shuts the book again, with a picture of each.</summary>
    public void ReadInBook(string discovery)
    {
        var window = Scenes.Get<AchievmentDescription>();
        Tap(ToggleMenuButton.BookButtonName);
        Wait(0.6);
        Picture("book");

        Tap(Discovery.StickerOf(discovery));
        Wait(0.6);
        Expect($"'{discovery}' is being told", window.IsShown);
        Picture("narration");
        Until("the narration is over", () => !window.IsShown, within: 60);
        Tap(ToggleMenuButton.BookButtonName);
    }
}
