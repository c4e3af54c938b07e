namespace Zintavo.Drive.Measuring;

/// <summary>Counts values to the nearest hundredth, so that hours of frames take no more room than minutes.</summary>
sealed class Histogram
{
    readonly SortedDictionary<double, int> counts = [];

    public int Count { get; private set; }

    public void Add(double value)
    {
        value = Math.Round(value, 2);
        counts[value] = counts.GetValueOrDefault(value) + 1;
        Count++;
    }

    public double Percentile(int percent)
    {
        var remaining = Math.Ceiling(Count * percent / 100.0);
        return counts.FirstOrDefault(each => (remaining -= each.Value) <= 0).Key;
    }
}
