/*
 * Dresses the characters for the x-ray, moves them between sorting layers, and fades in the pollen
 * on the legs. XRay has the controller change its flag, then dresses whichever characters the
 * stage shows. ResetCharacterMaps puts back all of them at once, so nothing needs to record who
 * was changed. The normal looks come from each butterfly's characterMap, which the x-ray leaves
 * untouched, and from the selected butterfly map.
 */
using static Tavi.Game.Stages.Butterfly.ButterflyGameManager;

namespace Tavi.Game.Stages.Butterfly;

// What the views change on the characters: x-ray looks and layers, and the pollen on the legs.
public sealed partial class AhaButterflyStage
{
    private const float PollenStep = 0.1f, PollenInterval = 0.1f;

    /// <summary>
    /// Taken from the child's butterfly in Aha and Update, and worn again in ResetCharacterMaps.
    /// </summary>
    private string? butterflyCharacterMap;

    private SceneObject InsideCocoon => metamorphosis.Object.Child(0);

    public static void SetButterflyXrayMap(SceneObject butterfly) =>
        butterfly.Wear(WingLooks.XRayOf(butterfly.Get<Butterfly>().characterMap));

    public void XRay()
    {
        ahaController.AhaXRay();
        Pressed(Keys.XRayClicks);
        if (!ahaController.isAhaXRayOn)
        {
            ResetCharacterMaps();
            return;
        }

        if (butterflyGameManager.IsInTheOpen) SeeThrough(butterfly.Object);
        else if (Stage == StageStage.PickButterfly) butterflyGameManager.getPickButterflyList().ForEach(SeeThrough);
        else SeeThroughYoung();
        RemovePollenLayer();
    }

    private static void SeeThrough(SceneObject butterfly)
    {
        butterfly.Child(0).MoveTo(SortingLayer.Front);
        SetButterflyXrayMap(butterfly);
    }

    private static void Restore(SceneObject figure, string? look)
    {
        figure.MoveTo(SortingLayer.GameElements);
        figure.Wear(look);
    }

    private void SeeThroughYoung()
    {
        metamorphosis.Object.Wear(WingLooks.YoungXRay);
        metamorphosis.Object.MoveTo(SortingLayer.Front);
        // The cocoon's routines hold while Aha is on and this discovery is missing, so unlocking
        // it lets the hatching go on.
        if (Phase == BiologicalCycleState.Cocoon) achievementManager.SetAchievmentUnlockedByName(Discoveries.Caterpillar);
        InsideCocoon.Wear(WingLooks.XRayOf(butterflyGameManager.getSelectedButterflyMap()));
    }

    private void ResetCharacterMaps()
    {
        Log.Info($"Deveria voltar o character map de {butterfly.Name} para {Own.characterMap}");
        Restore(butterfly.Object.Child(0), butterflyCharacterMap);
        foreach (var guest in butterflyGameManager.getPickButterflyList())
            Restore(guest.Child(0), guest.Get<Butterfly>().characterMap);

        var look = butterflyGameManager.getSelectedButterflyMap();
        // Without a selected look, null is handed on and YoungOf is not called.
        Restore(metamorphosis.Object, look is null ? null : WingLooks.YoungOf(look));
        InsideCocoon.Wear(look);
    }

    /// <summary>
    /// Raises the weight by 0.1 every 0.1 seconds, so from 0 the fade takes about a second.
    /// </summary>
    private IEnumerable<Wait> ShowPollenLegs()
    {
        var animator = Own.myAnimator;
        do
        {
            yield return Wait.Seconds(PollenInterval);
            animator.SetLayerWeight(Cues.PollenLayer, animator.LayerWeight(Cues.PollenLayer) + PollenStep);
        }
        while (animator.LayerWeight(Cues.PollenLayer) < 1);
    }

    private void RemovePollenLayer()
    {
        // Stopped first, as a routine still running would raise the weight again after it is set
        // to 0.
        showPollenCoroutine?.Stop();
        showPollenCoroutine = null;
        Own.myAnimator.SetLayerWeight(Cues.PollenLayer, 0);
    }
}
