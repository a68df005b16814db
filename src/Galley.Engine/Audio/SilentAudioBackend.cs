namespace Galley.Engine.Audio;

/// <summary>
/// Plays nothing but keeps time: a channel counts as playing for its clip's length, so code that
/// waits for idle channels behaves as it does with a device. Used headless and without a device.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    // One backend may serve several runtimes at once (parallel tests), each making channels in its own frames.
    readonly List<Channel> channels = new();

    public IAudioChannel CreateChannel()
    {
        var channel = new Channel();
        lock (channels) channels.Add(channel);
        return channel;
    }

    public void Update(float deltaTime)
    {
        lock (channels)
            foreach (var channel in channels) channel.Advance(deltaTime);
    }

    sealed class Channel : IAudioChannel
    {
        float position;
        bool paused;

        public AudioClip? Clip { get; set; }
        public bool Loop { get; set; }
        public bool Mute { get; set; }
        public float Volume { get; set; } = 1f;
        public bool IsPlaying { get; private set; }

        public void Play()
        {
            if (!paused) position = 0;
            paused = false;
            IsPlaying = true;
        }

        public void Stop()
        {
            IsPlaying = false;
            paused = false;
            position = 0;
        }

        public void Pause()
        {
            if (!IsPlaying) return;
            IsPlaying = false;
            paused = true;
        }

        public void Advance(float deltaTime)
        {
            if (!IsPlaying) return;
            var length = Clip?.length ?? 0;
            position += deltaTime;
            if (position < length) return;
            if (Loop && length > 0) position %= length;
            else Stop();
        }
    }
}
