namespace Latchkey.Engine.Audio;

/// <summary>What a sound file's header says: length in seconds, sample rate and channel count.</summary>
public readonly record struct AudioHeader(float Length, int SampleRate, int Channels);
