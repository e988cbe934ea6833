/*
 * Runs the probe as a separate process, kills it in mid-write and compares the file with the acks
 * it printed. RunProbeAndKill returns the number of the last complete ack; each test then checks
 * the database with IntegrityCheck before opening it as a store and reading the keys back. One
 * test covers single writes, the other batches, where the group that was being written must be
 * there whole or not at all.
 */
using System.Diagnostics;
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace SignMower.Platform.Tests.Storage;

/// <summary>
/// Kills a writing process without warning and checks that every write it acknowledged is in the file.
/// The probe (tests/SignMower.StoreProbe) prints "ack i" after Write("k"+i), Write("s"+i) and Write("last", i) return.
/// </summary>
public sealed class StoreKillTests : IDisposable
{
    /// <summary>
    /// Reading stops once an ack reaches this number, so the kill lands on a probe that is well
    /// into its writing.
    /// </summary>
    private const int AcksBeforeKill = 300;
    /// <summary>
    /// Limits each single wait, not the whole run, so a stuck probe fails the test instead of
    /// blocking it.
    /// </summary>
    private static readonly TimeSpan HangGuard = TimeSpan.FromSeconds(60);

    private readonly TempFolder folder = new();

    [Fact]
    public async Task EveryAcknowledgedWriteSurvivesAKill()
    {
        int lastAck = await RunProbeAndKill();

        Assert.True(lastAck >= AcksBeforeKill, $"only {lastAck} acks");
        Assert.Equal("ok", IntegrityCheck());

        var reports = new List<string>();
        using SqliteSettingsStore store = SqliteSettingsStore.Open(folder.Path, reports.Add);
        Assert.Empty(reports);
        for (int i = 0; i <= lastAck; i++)
        {
            // The defaults -1 and "missing" are never written by the probe, so a lost key cannot
            // pass for a stored one.
            Assert.Equal(i, store.ReadInt("k" + i, -1));
            Assert.Equal("value '" + i + "'; 值", store.ReadString("s" + i, "missing"));
        }
        // The kill can fall between a write and its ack: if "ack 312" was the last one printed,
        // "last" may hold 312 or already 313.
        Assert.InRange(store.ReadInt("last", -1), lastAck, lastAck + 1);
    }

    [Fact]
    public async Task ABatchKilledWhileItIsWrittenLeavesAllOfItOrNone()
    {
        int lastAck = await RunProbeAndKill(batch: true);

        Assert.Equal("ok", IntegrityCheck());
        using SqliteSettingsStore store = SqliteSettingsStore.Open(folder.Path);
        int last = store.ReadInt("last", -1);
        Assert.InRange(last, lastAck, lastAck + 1);
        // Everything of the batches up to "last", nothing of the one after it.
        for (int i = 0; i <= last; i++)
        {
            Assert.Equal(i, store.ReadInt("k" + i, -1));
            Assert.Equal("value '" + i + "'; 值", store.ReadString("s" + i, "missing"));
        }
        // If "last" is 313, k314 or s314 in the file would mean that part of a batch was stored
        // without its "last".
        Assert.False(store.Contains("k" + (last + 1)));
        Assert.False(store.Contains("s" + (last + 1)));
    }

    public void Dispose() => folder.Dispose();

    private async Task<int> RunProbeAndKill(bool batch = false)
    {
        string probeDll = Path.Combine(AppContext.BaseDirectory, "StoreProbe", "SignMower.StoreProbe.dll");
        Assert.True(File.Exists(probeDll), "probe not built beside the tests: " + probeDll);

        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(probeDll);
        start.ArgumentList.Add(folder.Path);
        if (batch) start.ArgumentList.Add("--batch");

        using Process probe = Process.Start(start) ?? throw new InvalidOperationException("probe did not start");
        // Error output is drained while the acks are read, so a full pipe cannot block the probe,
        // and the text is at hand if the probe ends early.
        Task<string> errors = probe.StandardError.ReadToEndAsync();
        int lastAck = -1;
        try
        {
            while (lastAck < AcksBeforeKill)
            {
                string? line = await probe.StandardOutput.ReadLineAsync().WaitAsync(HangGuard);
                if (line is null)
                    Assert.Fail("probe ended before the kill: " + await errors);
                lastAck = ParseAck(line);
            }
        }
        finally
        {
            // In the finally block so that a failed assertion or a timeout does not leave the
            // probe running with the folder open.
            probe.Kill();
            await probe.WaitForExitAsync().WaitAsync(HangGuard);
        }

        // Zero would mean that the probe finished by itself and no kill was tested.
        Assert.NotEqual(0, probe.ExitCode);

        // Acks printed before the kill landed still count; a torn last line does not.
        string rest = await probe.StandardOutput.ReadToEndAsync().WaitAsync(HangGuard);
        // The piece after the last newline is either empty or a torn line, and [..^1] drops it:
        // "ack 301\nack 30" counts 301 only. With no output left, the loop has nothing to read and
        // lastAck stands.
        string[] lines = rest.Split('\n');
        foreach (string line in lines[..^1])
            lastAck = ParseAck(line);
        return lastAck;
    }

    private static int ParseAck(string line)
    {
        Assert.StartsWith("ack ", line, StringComparison.Ordinal);
        // NumberStyles.None accepts digits only, so a sign, a space or other stray text fails the
        // test.
        return int.Parse(line.AsSpan(4), NumberStyles.None, CultureInfo.InvariantCulture);
    }

    private string IntegrityCheck()
    {
        using var connection = new SqliteConnection($"Data Source={folder.Combine(SqliteSettingsStore.FileName)};Pooling=False");
        connection.Open();
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "PRAGMA integrity_check";
        return (string)command.ExecuteScalar()!;
    }
}
