/*
 * Hooks a clip onto a moment of an animator state and hands the state back for chaining.
 */
using Tavi.Game.Services;

namespace Tavi.Game.Stages.Spider;

/// <summary>Gives an animator state its sound.</summary>
internal static class StateSounds
{
    public static AnimatorState Sounds(this AnimatorState state, string clip, double at = 0) =>
        state.At(at, () => AudioManager.instance.Play(clip, AudioTags.Effects, 0.6f));
}
