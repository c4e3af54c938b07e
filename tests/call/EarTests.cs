using Zintavo.Peer;

namespace Zintavo.Call.Tests;

public sealed class EarTests
{
    /// <summary>
    /// A call plays into the ear on its media thread while a test resets it. What a loud block left must not come back
    /// when the silence that was playing during the reset is added.
    /// </summary>
    [Fact]
    public void AResetWhileSilenceIsPlayingIsNotUndoneByIt()
    {
        const int Rounds = 100;
        var ear = new Ear();
        ear.Open(48_000);
        float[] loud = [0.5f], silence = new float[480];
        using var start = new SemaphoreSlim(0);
        using var stopped = new SemaphoreSlim(0);
        var (playing, stop, undone) = (0, 0, 0);
        var player = new Thread(() =>
        {
            for (var round = 1; round <= Rounds; round++)
            {
                start.Wait();
                do
                {
                    ear.Play(silence);
                    Volatile.Write(ref playing, round);
                } while (Volatile.Read(ref stop) < round);
                stopped.Release();
            }
        });
        player.Start();

        for (var round = 1; round <= Rounds; round++)
        {
            ear.Play(loud);
            start.Release();
            while (Volatile.Read(ref playing) < round) Thread.SpinWait(10);
            ear.Loudest = 0;
            ear.Energy = 0;
            Volatile.Write(ref stop, round);
            stopped.Wait();
            if (ear.Loudest != 0 || ear.Energy != 0) undone++;
        }

        player.Join();
        Assert.Equal(0, undone);
    }
}
