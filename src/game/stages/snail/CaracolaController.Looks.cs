/*
 * Switches the snail's look and drawing layer to suit the x-ray and magnifier views. The look
 * changes when its methods are called; the layer follows the AhaController events, subscribed
 * while the component is enabled.
 */
using Tavi.Game.Services;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Snail;

public sealed partial class CaracolaController
{
    public void ChangeCharacterMapNormal()
    {
        // Does nothing while a view is open, so that view's look is not overwritten.
        if (!ahaController.IsAhaOn()) Get<CharacterMaps>().SetCharacterMap(LookNames.Normal);
    }

    public void ChangeCharacterMapXRay() => ChangeLook(Keys.XRayClicks, LookNames.XRay, ahaController.IsAhaXRayOn());
    public void ChangeCharacterMapMagnifier() =>
        ChangeLook(Keys.MagnifierClicks, LookNames.Zoom, ahaController.IsAhaMagnifierOn());

    /// <summary>Comes out in front of the x-ray backdrop.</summary>
    public void XRayLayerEnter() => Object.Sorted(SortingLayer.Front);

    public void XRayLayerExit() => Object.Sorted(SortingLayer.GameElements);

    protected override void Enabled()
    {
        ahaController.OnPlayXRayEnter += XRayLayerEnter;
        ahaController.OnPlayXRayExit += XRayLayerExit;
        // Entering or leaving the other views also puts the snail back among the game elements,
        // whatever order the events come in when one view replaces another.
        ahaController.OnPlayMagnifierEnter += XRayLayerExit;
        ahaController.OnPlayMagnifierExit += XRayLayerExit;
        ahaController.OnPlaySecondZoomOutEnter += XRayLayerExit;
        ahaController.OnPlaySecondZoomOutExit += XRayLayerExit;
    }

    protected override void Disabled()
    {
        // Mirrors Enabled line for line; a handler missing here would be subscribed again at the
        // next enabling.
        ahaController.OnPlayXRayEnter -= XRayLayerEnter;
        ahaController.OnPlayXRayExit -= XRayLayerExit;
        ahaController.OnPlayMagnifierEnter -= XRayLayerExit;
        ahaController.OnPlayMagnifierExit -= XRayLayerExit;
        ahaController.OnPlaySecondZoomOutEnter -= XRayLayerExit;
        ahaController.OnPlaySecondZoomOutExit -= XRayLayerExit;
    }

    private void ChangeLook(string clicks, string look, bool on)
    {
        Analytics.Count(clicks);
        // Normal comes first, so closing a view ends there.
        Get<CharacterMaps>().SetCharacterMap(LookNames.Normal);
        if (on) Get<CharacterMaps>().SetCharacterMap(look);
    }
}
