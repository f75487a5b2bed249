namespace Tavi.Game.Stages.Snail;

/// <summary>Plays the stage's sounds on sources of its own, for when they should bypass the audio manager.</summary>
public sealed class CaracolaAudioController : Component
{
    public required AudioSource musicSource, effectsSource, voiceSource;
    public AudioClip? backgroundMusic;
    public AudioClip?[] effects = [], voiceLines = [];

    public void PlayBackgroundMusic() => Play(musicSource, backgroundMusic);
    public void PlayEffect(int index) => Play(effectsSource, effects[index]);
    public void PlayVoiceLine(int index) => Play(voiceSource, voiceLines[index]);

    private static void Play(AudioSource source, AudioClip? clip)
    {
        source.Clip = clip;
        source.Play();
    }
}
