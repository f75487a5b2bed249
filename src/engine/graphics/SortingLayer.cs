namespace Tavi.Engine;

/// <summary>The first key of the drawing order, back to front.</summary>
public enum SortingLayer { Background, Default, GameElements, Front, GUIBack, GUI, GUIFront }
