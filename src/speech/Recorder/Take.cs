using Zintavo.Platform.Capture;
using Zintavo.Platform.Media;
using Zintavo.Session;
using Zintavo.Session.Storage;

namespace Zintavo.Speech.Recorder;

/// <summary>The microphone and the two writers of one recording. Its files get their names only when they are whole.</summary>
sealed class Take
{
    const int WantedSampleRate = 16000;
    const int Channels = 1;

    // Below the recordings folder, so that clearing that folder never pulls a file from under its encoder.
    const string UnfinishedFolder = "unfinished";

    static readonly RunLocal<int> takesInThisRun = new(() => 0);

    readonly long began = Time.Clock.GetTimestamp();
    readonly IMicrophoneLease? microphone;
    readonly WavWriter? wav;
    readonly Mp4Writer mp4;
    readonly string folder = Config.RecordingsDir;

    // A device takes a moment to open. The picture counts from its first sample, so that lips and voice stay in step.
    TimeSpan? soundBegan;

    public Take(IMicrophone? device, int width, int height)
    {
        microphone = device?.Open(WantedSampleRate);
        if (microphone is not null) wav = new WavWriter(SampleRate, Channels);
        var unfinished = Path.Combine(folder, UnfinishedFolder);
        var number = ++takesInThisRun.Value;
        Disk.Try(() =>
        {
            // What a killed run left there can never be finished.
            if (number == 1 && Directory.Exists(unfinished)) Directory.Delete(unfinished, recursive: true);
            Directory.CreateDirectory(unfinished);
        });
        mp4 = new Mp4Writer(Path.Combine(unfinished, $"{number}.mp4"),
            new Mp4Settings(width, height, Time.FramesPerSecond, SampleRate, HasSound ? Channels : 0));
    }

    public bool HasSound => microphone is not null;
    public bool LostMicrophone => microphone is { IsLost: true };
    public int SampleRate => microphone?.SampleRate ?? 0;
    public TimeSpan Elapsed => Time.Clock.GetElapsedTime(began);

    /// <summary>Fills the buffer with the next samples and writes them down; false while there are too few.</summary>
    public bool Hear(float[] buffer)
    {
        if (microphone is not { Available: > 0 and var waiting }) return false;
        soundBegan ??= Elapsed - TimeSpan.FromSeconds((double)waiting / SampleRate);
        if (waiting < buffer.Length) return false;
        microphone.Read(buffer);
        wav!.Append(buffer);
        mp4.AddSamples(buffer);
        return true;
    }

    public void See(ReadOnlySpan<byte> picture)
    {
        if (microphone is null or { IsLost: true }) soundBegan ??= TimeSpan.Zero;
        if (soundBegan is { } start) mp4.AddFrame(picture, Elapsed > start ? Elapsed - start : TimeSpan.Zero);
    }

    public void StopListening() => microphone?.Dispose();

    public void Abandon()
    {
        StopListening();
        mp4.Dispose();
    }

    /// <summary>The saved file's path; empty without a microphone, or when it could not be written.</summary>
    public Task<string> SaveAudio(string name)
    {
        var unfinished = Path.ChangeExtension(mp4.Path, ".wav");
        return wav is null ? Task.FromResult("") : Publish(wav.FinishAsync(unfinished), unfinished, $"{folder}/{name}.WAV");
    }

    /// <summary>The saved file's path; empty when it could not be written.</summary>
    public Task<string> SaveVideo(string name) => Publish(mp4.FinishAsync(), mp4.Path, $"{folder}/{name}.MP4");

    static async Task<string> Publish(Task writing, string unfinished, string path)
    {
        try
        {
            await writing;
            File.Move(unfinished, path, overwrite: true);
            return path;
        }
        catch (Exception problem) when (problem.IsDiskFailure())
        {
            Log.Error($"The recording {Path.GetFileName(path)} could not be saved: {problem.Message}");
            SaveFailures.Report(Path.GetFileName(path));
            return "";
        }
    }
}
