/*
 * Compares each job's fingerprint with a ledger kept in the content folder, deletes outputs that
 * no job claims, and runs the due jobs in parallel. The ledger is written twice: before the work
 * with the due jobs marked, and after it with the fingerprints of those that succeeded. Each job
 * writes to a draft that is then moved into place. Workers share the ledger and the failures
 * through concurrent collections, and progress goes through a lock.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Zintavo.Bake.Jobs;

/// <summary>Brings the content folder up to date: runs the jobs whose inputs changed and drops what no job makes.</summary>
public sealed class Oven(string content, TextWriter progress)
{
    private static readonly TimeSpan ProgressInterval = TimeSpan.FromSeconds(1);

    private readonly Lock reporting = new();
    private readonly Stopwatch sinceReport = Stopwatch.StartNew();

    private string LedgerPath => Path.Combine(content, ".ledger");

    /// <summary>False if a job failed. The others are still baked, and the failed one is tried again next time.</summary>
    public bool Bake(IReadOnlyList<Job> jobs)
    {
        // Checked before anything is touched, because two jobs with one output would race for the
        // same draft and target.
        if (jobs.GroupBy(job => job.Output).FirstOrDefault(group => group.Count() > 1) is { } twins)
            throw new BakeException($"{twins.First().Source} and {twins.Last().Source} both make {twins.Key}.");

        var ledger = ReadLedger();
        // Only outputs named in the ledger can be orphans, so a file that was never entered is
        // left alone.
        var orphans = ledger.Keys.Except(jobs.Select(job => job.Output)).ToList();
        // A job is due if its output is unknown to the ledger, has another fingerprint, or has
        // vanished from the disk.
        var due = jobs.Where(job =>
            ledger.GetValueOrDefault(job.Output) != job.Fingerprint || !Path.Exists(PathOf(job))).ToList();
        if (orphans.Count == 0 && due.Count == 0) return true;

        foreach (var orphan in orphans)
        {
            Delete(Path.Combine(content, orphan));
            ledger.TryRemove(orphan, out _);
        }

        // Entered before the work, so that an interrupted bake leaves nothing that is unknown or wrongly thought fresh.
        foreach (var job in due) ledger[job.Output] = "due";
        // "due" can never equal a fingerprint of hex digits, so a job that fails or is cut off
        // keeps a mark that makes it run again.
        WriteLedger(ledger);
        var failures = RunAll(due, ledger);
        WriteLedger(ledger);

        foreach (var failure in failures.Order()) progress.WriteLine(failure);
        return failures.IsEmpty;
    }

    private ConcurrentBag<string> RunAll(List<Job> due, ConcurrentDictionary<string, string> ledger)
    {
        var failures = new ConcurrentBag<string>();
        var done = 0;
        if (due.Count > 0) progress.WriteLine(due.Count == 1 ? $"Baking {due[0].Output}" : $"Baking {due.Count} items");

        var cores = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };
        // Without buffering a worker takes one job at a time, so short jobs do not wait in a batch
        // behind a long one.
        Parallel.ForEach(Partitioner.Create(due, EnumerablePartitionerOptions.NoBuffering), cores, job =>
        {
            try
            {
                Run(job);
                ledger[job.Output] = job.Fingerprint;
            }
            catch (Exception error)
            {
                // Caught here so that the other jobs go on; the ledger entry stays "due".
                failures.Add($"{job.Source}: {error.GetBaseException().Message}");
            }

            Report(Interlocked.Increment(ref done), due.Count, job);
        });
        return failures;
    }

    // Written aside and then moved, so that a running app never reads half a file.
    private void Run(Job job)
    {
        var target = PathOf(job);
        var draft = target + ".draft";
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        try
        {
            // An interrupted run may have left a draft behind.
            Delete(draft);
            job.Write(draft);
            if (File.Exists(draft))
            {
                File.Move(draft, target, overwrite: true);
                return;
            }

            // A job that made no file made a folder, and Directory.Move cannot replace an existing
            // one, so the old output goes first.
            Delete(target);
            Directory.Move(draft, target);
        }
        finally
        {
            Delete(draft);
        }
    }

    private void Report(int done, int count, Job job)
    {
        lock (reporting)
        {
            // The stopwatch is shared by the workers, hence the lock. Jobs that finish within a
            // second of the last report are counted but not printed.
            if (sinceReport.Elapsed < ProgressInterval) return;
            sinceReport.Restart();
            progress.WriteLine($"  {done}/{count} {job.Output}");
        }
    }

    private string PathOf(Job job) => Path.Combine(content, job.Output);

    private ConcurrentDictionary<string, string> ReadLedger()
    {
        var ledger = new ConcurrentDictionary<string, string>();
        // Each line is a fingerprint, a space and the output. Splitting into at most two parts
        // keeps spaces in the output's name, and a line without an output is skipped.
        foreach (var line in File.Exists(LedgerPath) ? File.ReadLines(LedgerPath) : [])
            if (line.Split(' ', 2) is [var fingerprint, { Length: > 0 } output]) ledger[output] = fingerprint;
        return ledger;
    }

    private void WriteLedger(ConcurrentDictionary<string, string> ledger)
    {
        Directory.CreateDirectory(content);
        // Moved into place when complete, so an interruption while writing leaves the earlier
        // ledger readable.
        File.WriteAllLines(LedgerPath + ".draft", ledger.Select(entry => $"{entry.Value} {entry.Key}"));
        File.Move(LedgerPath + ".draft", LedgerPath, overwrite: true);
    }

    private static void Delete(string path)
    {
        if (Directory.Exists(path)) Directory.Delete(path, recursive: true);
        else if (File.Exists(path)) File.Delete(path);
    }
}
