namespace BubbleGrove.Engine.Audio;

/// <summary>
/// The sound device behind <see cref="AudioService"/>: one music player and one effects
/// player. Clips arrive as full file paths; the service has already resolved and checked them.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>Plays a music file looping from its start, replacing the current track.</summary>
    void PlayMusic(string file, float volume);

    /// <summary>Stops the current track.</summary>
    void StopMusic();

    /// <summary>Sets the volume (0 to 1) of the current track.</summary>
    void SetMusicVolume(float volume);

    /// <summary>Plays an effect once at a volume from 0 to 1; effects may overlap.</summary>
    void PlaySound(string file, float volume);

    /// <summary>Called once a frame (music is streamed).</summary>
    void Update();
}
