/*
 * Raises the weight of the song layer on its own object's animator while the banana plant sings
 * and lowers it afterwards, in steps that make a full fade last 0.4 seconds.
 */
namespace Tavi.Game.Stages.Garden;

/// <summary>Lets a plant join in the banana plant's dance.</summary>
internal sealed class Dancer : Component
{
    private const float JoiningSeconds = 0.4f;

    private BananaTreeController lead = null!;

    protected override void Start() => lead = Scenes.Get<BananaTreeController>();

    protected override void Update()
    {
        var (animator, step) = (Get<Animator>(), Clock.Delta / JoiningSeconds);
        animator.SetLayerWeight(States.SongLayer, animator.LayerWeight(States.SongLayer) + (lead.isSinging ? step : -step));
    }
}
