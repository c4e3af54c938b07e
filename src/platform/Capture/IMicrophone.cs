namespace Zintavo.Platform.Capture;

/// <summary>The device's microphone. Any number of users may hold a lease at once, and each hears everything.</summary>
public interface IMicrophone
{
    bool IsPresent { get; }

    string Name { get; }

    /// <summary>Starts listening, on one channel at the given rate. Does not wait; null when there is no microphone.</summary>
    IMicrophoneLease? Open(int sampleRate);
}

/// <summary>One user's hold on the microphone, to be read by one thread at a time.</summary>
public interface IMicrophoneLease : IDisposable
{
    int SampleRate { get; }

    /// <summary>How many samples have been heard and not read yet.</summary>
    int Available { get; }

    /// <summary>The device has gone, or could not be opened: nothing more will be heard.</summary>
    bool IsLost { get; }

    /// <summary>Takes the oldest unread samples, as many as there are and fit, and returns their count. Never waits.</summary>
    int Read(Span<float> samples);
}

/// <summary>A device without a microphone.</summary>
public sealed class NoMicrophone : IMicrophone
{
    public bool IsPresent => false;

    public string Name => "none";

    public IMicrophoneLease? Open(int sampleRate) => null;
}
