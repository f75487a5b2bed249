namespace Tavi.Game.Shell;

/// <summary>The flags that every input handler consults. They last for the run and are never saved.</summary>
public static class GameState
{
    private static readonly PerRun<bool> Paused = new();
    private static readonly PerRun<bool> InputAllowed = new(() => true);

    public static bool isPaused { get => Paused.Value; set => Paused.Value = value; }

    /// <summary>False while the curtain moves, a blocking menu shows or the colour mixer works.</summary>
    public static bool allowInput { get => InputAllowed.Value; set => InputAllowed.Value = value; }

    /// <summary>What the child is busy with in the colours stage.</summary>
    public static class ColorsLevel
    {
        private static readonly PerRun<bool> Palette = new(), Dragging = new(), Discarding = new();

        public static bool PaletteActive { get => Palette.Value; set => Palette.Value = value; }
        public static bool isDraggingColor { get => Dragging.Value; set => Dragging.Value = value; }
        public static bool isDiscardingPaper { get => Discarding.Value; set => Discarding.Value = value; }
    }
}
