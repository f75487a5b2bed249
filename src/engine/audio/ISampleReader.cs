namespace Tavi.Engine;

/// <summary>Where a voice takes its interleaved samples from. Read on the sound device's thread.</summary>
internal interface ISampleReader
{
    int SampleRate { get; }

    int Channels { get; }

    /// <summary>Tells the end of the sound from a moment in which no samples are ready.</summary>
    bool HasEnded { get; }

    /// <summary>Fills the buffer with whole frames and returns the number of samples written.</summary>
    int Read(Span<float> buffer);

    /// <summary>Goes back to the start; false when that cannot be done.</summary>
    bool Rewind();
}
