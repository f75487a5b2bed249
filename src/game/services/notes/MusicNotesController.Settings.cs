using static Tavi.Game.Toolkit.Tween2D;

namespace Tavi.Game.Services;

public sealed partial class MusicNotesController
{
    public bool activeOnStart;

    /// <summary>Its object is shown only while the game runs.</summary>
    public required UiText scoreTextUI;

    public Margins margins = new();
    public Notes notes = new();

    /// <summary>World units added to the view's edges to give the place where notes appear.</summary>
    public sealed class Margins
    {
        public float left = 5, top = 3, right = -5, bottom = -3;
    }

    /// <summary>How notes look, live and move. Times are in seconds.</summary>
    public sealed class Notes
    {
        public float scale = 2;
        public SortingLayer sortingLayer;
        public int sortingOrder;
        public NoteController.VerticalDirection verticalDirection;
        public Sprite[] sprites = [];
        public Lifetime lifetime = new();
        public Movement movement = new();

        public sealed class Lifetime
        {
            public float maxSpawningInterval = 2, minSpawningInterval = 0.5f;
            public float removeTweenDuration = 0.5f, removeTweenTargetScale = 4;

            /// <summary>Fading notes count too; 0 or less means no limit.</summary>
            public int maxActive;
        }

        public sealed class Movement
        {
            public EasingFunctionType verticalTween = EasingFunctionType.Linear;
            public float maxVerticalDuration = 10, minVerticalDuration = 5;
            public EasingFunctionType horizontalTween = EasingFunctionType.QuadracticInOut;

            /// <summary>One swing from side to side; 0 means no sway.</summary>
            public float maxHorizontalDuration = 5, minHorizontalDuration = 2;
        }
    }
}
