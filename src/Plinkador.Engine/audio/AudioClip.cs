namespace Plinkador.Platform.Audio;

/// <summary>
/// A sound as the game makes it: mono 16-bit PCM at a fixed sample rate. Music clips loop
/// (<see cref="Loop"/>), effects play once.
/// </summary>
public sealed class AudioClip(string name, short[] samples, int sampleRate, bool loop)
{
    public string Name { get; } = name;
    public short[] Samples { get; } = samples;
    public int SampleRate { get; } = sampleRate;
    public bool Loop { get; } = loop;
    public float Length => Samples.Length / (float)SampleRate;
}
