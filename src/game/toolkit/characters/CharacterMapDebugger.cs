namespace Tavi.Game.Toolkit;

/// <summary>A development aid: the space key switches a character between two looks.</summary>
public sealed class CharacterMapDebugger : Component
{
    public required CharacterMaps Charmaps;
    public required string CharacterMap1, CharacterMap2;
    public int CurCharacterMap = 1;

    protected override void Update()
    {
        if (!Input.KeyDown(Key.Space)) return;
        CurCharacterMap = CurCharacterMap == 1 ? 2 : 1;
        Charmaps.SetCharacterMap(CurCharacterMap == 1 ? CharacterMap1 : CharacterMap2);
    }
}
