namespace Tavi.Game.Services;

/// <summary>A debug aid that tells at each press whether <see cref="UsefulClick"/> was called since the last frame.</summary>
public sealed class UsefulTouchTester : Component
{
    private bool useful;

    public void UsefulClick()
    {
        Log.Info("Abacaxi");
        useful = true;
    }

    protected override void Update()
    {
        if (Input.MouseDown) Log.Info(useful ? "useful" : "not useful");
        useful = false;
    }
}
