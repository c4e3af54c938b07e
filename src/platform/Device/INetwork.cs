using System.Diagnostics;
using System.Net.NetworkInformation;

namespace Zintavo.Platform.Device;

/// <summary>The system's own report of the network; no request is made to test it.</summary>
public interface INetwork
{
    /// <summary>Cheap enough to read in every frame.</summary>
    bool IsReachable { get; }
}

/// <summary>Reachable while a network interface is up, and always when the back end is on this machine.</summary>
public sealed class DesktopNetwork(bool backEndIsLocal) : INetwork
{
    static readonly TimeSpan RefreshInterval = TimeSpan.FromSeconds(1);

    volatile bool isUp = backEndIsLocal || NetworkInterface.GetIsNetworkAvailable();
    long askedAt = Stopwatch.GetTimestamp();

    public bool IsReachable
    {
        get
        {
            if (backEndIsLocal || Stopwatch.GetElapsedTime(askedAt) < RefreshInterval) return isUp;
            askedAt = Stopwatch.GetTimestamp();
            Task.Run(Refresh).Forget();
            return isUp;
        }
    }

    void Refresh() => isUp = NetworkInterface.GetIsNetworkAvailable();
}
