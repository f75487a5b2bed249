namespace Tavi.Engine;

/// <summary>For components that want to know when the window gains or loses focus.</summary>
public interface IFocusListener
{
    void FocusChanged(bool hasFocus);
}

/// <summary>For components that want a last word before the run ends.</summary>
public interface IQuitListener
{
    void Quitting();
}
