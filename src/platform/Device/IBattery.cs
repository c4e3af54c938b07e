/*
 * Answers battery questions at once from a cached snapshot instead of waiting for the system. Each
 * property goes through Current, which also sends Refresh to a worker once the last query is two
 * seconds old. Callers thus see an earlier query's result, and at first the full, absent battery
 * set here.
 */
using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Zintavo.Platform.Device;

public enum BatteryStatus { Unknown, Charging, Discharging, NotCharging, Full }

/// <summary>The battery's charge.</summary>
public interface IBattery
{
    bool IsPresent { get; }

    /// <summary>From 0 to 1.</summary>
    float Level { get; }

    BatteryStatus Status { get; }
}

/// <summary>The machine's battery. A machine without one counts as full.</summary>
public sealed class SdlBattery : IBattery
{
    // Asking the system can take milliseconds, so a worker does it now and then.
    static readonly TimeSpan RefreshInterval = TimeSpan.FromSeconds(2);

    /// <summary>
    /// Swapped whole, so one snapshot never mixes two queries, though two property reads may
    /// straddle a swap.
    /// </summary>
    volatile Reading latest = new(false, 1, BatteryStatus.Full);
    long askedAt;

    public bool IsPresent => Current().IsPresent;

    public float Level => Current().Level;

    public BatteryStatus Status => Current().Status;

    Reading Current()
    {
        if (askedAt != 0 && Stopwatch.GetElapsedTime(askedAt) < RefreshInterval) return latest;
        // Stamped before the worker runs, so reads made meanwhile don't queue further queries.
        askedAt = Stopwatch.GetTimestamp();
        Task.Run(Refresh).Forget();
        return latest;
    }

    unsafe void Refresh()
    {
        int percent;
        var status = SDL_GetPowerInfo(null, &percent) switch
        {
            SDL_PowerState.SDL_POWERSTATE_ON_BATTERY => BatteryStatus.Discharging,
            SDL_PowerState.SDL_POWERSTATE_CHARGING => BatteryStatus.Charging,
            SDL_PowerState.SDL_POWERSTATE_CHARGED or SDL_PowerState.SDL_POWERSTATE_NO_BATTERY => BatteryStatus.Full,
            _ => BatteryStatus.Unknown,
        };
        // SDL gives -1 when it knows no percentage, which becomes absent at level 1; 57 becomes
        // 0.57.
        latest = new(percent >= 0, percent < 0 ? 1 : percent / 100f, status);
    }

    sealed record Reading(bool IsPresent, float Level, BatteryStatus Status);
}
