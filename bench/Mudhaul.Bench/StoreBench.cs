/*
 * Measures what the key-value store costs the game: single reads and writes, copying the store to
 * a snapshot, and saving it to disk. Run times the in-memory loops on one store filled by
 * GameSizedStore, copies that same store, then lets SnapshotWrite work on a fresh store tied to a
 * temporary folder. RunCrash is a separate entry point that hands a temporary folder to the crash
 * loop and prints its report. Results go to the console as name and value, in invariant culture so
 * that decimals print alike on each machine.
 */
using System.Diagnostics;
using System.Globalization;
using Mudhaul.Engine.Storage;
using Mudhaul.StoreCrash;

namespace Mudhaul.Bench;

/// <summary>
/// The store on the frame path (read and write cost, allocations), the frame thread's share of a save (the copy),
/// and one whole snapshot write (format, temp file, flush, rename, folder sync) on the writer thread.
/// </summary>
internal static class StoreBench
{
    /// <summary>Calls per timed loop.</summary>
    private const int Calls = 4_000_000;

    /// <summary>Snapshot writes timed.</summary>
    private const int Writes = 300;

    /// <summary>Kills in the crash run.</summary>
    private const int Kills = 200;

    public static void Run()
    {
        var store = GameSizedStore();
        // The loops add their results here and KeepAlive reads it at the end, so the JIT can't
        // drop the reads as unused.
        var sink = 0f;
        for (var round = 0; round < 2; round++)
        {
            // The first round warms the JIT up; only the second is printed.
            var print = round == 1;
            Time(print, "get_int_hit", () => { var s = 0; for (var i = 0; i < Calls; i++) { s += store.GetInt("TotalEarning"); } sink += s; });
            Time(print, "get_int_absent", () => { var s = 0; for (var i = 0; i < Calls; i++) { s += store.GetInt("UnlockedLevel", 1); } sink += s; });
            Time(print, "get_float_hit", () => { var s = 0f; for (var i = 0; i < Calls; i++) { s += store.GetFloat("x1"); } sink += s; });
            Time(print, "get_string_hit", () => { var s = 0; for (var i = 0; i < Calls; i++) { s += store.GetString("GameOver").Length; } sink += s; });
            // Each call stores a value other than the one held, also at the start of the second
            // round. Floats hold whole numbers exactly up to 16,777,216, so the 4,000,000 values
            // stay distinct.
            Time(print, "set_float_changed", () => { for (var i = 0; i < Calls; i++) { store.SetFloat("Rotatespeed", i); } });
            // The store already holds 1 for this key, so this is the cost of a write that changes
            // nothing.
            Time(print, "set_int_same", () => { for (var i = 0; i < Calls; i++) { store.SetInt("Vehicle", 1); } });
            Time(print, "set_int_changed", () => { for (var i = 0; i < Calls; i++) { store.SetInt("throttleStep", i); } });
        }
        SnapshotCopy(store);
        SnapshotWrite();
        GC.KeepAlive(sink);
    }

    /// <summary>The kill test at full size: a child killed at random moments, the store loaded after each kill.</summary>
    public static void RunCrash()
    {
        var dir = Directory.CreateTempSubdirectory("mudhaul-crash-").FullName;
        var watch = Stopwatch.StartNew();
        // The fixed seed gives the loop's random choices the same start in each run.
        var report = CrashLoop.Run(Kills, dir, seed: 1, Console.Error);
        report.Write(Console.Out);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"crash_run_s {watch.Elapsed.TotalSeconds:F1}"));
        Directory.Delete(dir, recursive: true);
    }

    /// <summary>
    /// Runs a loop that must make exactly Calls calls, since the time is divided by that number.
    /// The bytes are the total for the whole loop, not per call. The caller creates the delegate
    /// before the first reading, so its allocation isn't counted.
    /// </summary>
    private static void Time(bool print, string name, Action loop)
    {
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        loop();
        var ns = Stopwatch.GetElapsedTime(start).TotalNanoseconds / Calls;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        if (print)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}_ns {ns:F1} alloc_bytes {bytes}"));
        }
    }

    private static void SnapshotCopy(Store store)
    {
        var snapshot = new StoreSnapshot();
        const int copies = 20_000;
        // Untimed copies into the same snapshot, so first-use costs stay out of both the time and
        // the byte count.
        for (var i = 0; i < 100; i++)
        {
            store.CopyTo(snapshot);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < copies; i++)
        {
            store.CopyTo(snapshot);
        }
        var us = Stopwatch.GetElapsedTime(start).TotalMicroseconds / copies;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"snapshot_copy_{store.Count}_keys_us {us:F2} alloc_bytes {bytes}"));
    }

    private static void SnapshotWrite()
    {
        var dir = Directory.CreateTempSubdirectory("mudhaul-bench-").FullName;
        try
        {
            var store = GameSizedStore();
            // Declared inside the try, so the file is closed before the finally block deletes its
            // folder.
            using var file = StoreFile.Open(store, dir);
            var times = new List<double>(Writes);
            var handOff = new List<double>(Writes);
            // The first 20 writes are warm-up and are not recorded.
            for (var i = 0; i < Writes + 20; i++)
            {
                // A different value each time, so that every flush has a change to save.
                store.SetInt("Coins", i);
                var before = Stopwatch.GetTimestamp();
                // Only this call is timed as the frame thread's cost. The wait comes after the
                // clock is read, and it keeps writes from overlapping, so LastWriteDuration
                // belongs to this round's write.
                store.FlushNow();
                var frameCost = Stopwatch.GetElapsedTime(before).TotalMicroseconds;
                file.WaitForWrites(TimeSpan.FromSeconds(10));
                if (i >= 20)
                {
                    times.Add(file.LastWriteDuration.TotalMilliseconds);
                    handOff.Add(frameCost);
                }
            }
            times.Sort();
            handOff.Sort();
            var size = new FileInfo(file.Path).Length;
            var inv = CultureInfo.InvariantCulture;
            // Whole-number indexes into the sorted 300 times: 150 for the median and 297 for p99.
            Console.WriteLine(string.Create(inv, $"snapshot_write_ms_median {times[times.Count / 2]:F3} p99 {times[times.Count * 99 / 100]:F3} file_bytes {size}"));
            Console.WriteLine(string.Create(inv, $"flush_now_frame_thread_us_median {handOff[handOff.Count / 2]:F2}"));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    // About the number of keys the game keeps: fifty or so, with a few vehicle-name families.
    private static Store GameSizedStore()
    {
        // Sets 62 distinct keys: 30 named integers, 24 from the two numbered families, 7 floats
        // and 1 string. The timed loops use keys from this set, so they don't grow the store.
        var store = new Store();
        foreach (var key in new[] { "Sound", "PrevacyAgree", "Coins", "CharacterId", "LevelToActive", "CurrentLevel", "SelectedVehicalId", "rewardvdo",
            "Level", "UnlockedLevel", "LoadLevel", "Earning", "Time", "TotalEarning", "RateUs", "LevelFlagsss", "LevelF", "Vehicle1", "Vehicle2",
            "Vehicle3", "Vehicle4", "Vehicle", "VehicleSwitch", "MudActive", "Triggered", "horn", "onrunway", "fourwheeldrive", "steering", "throttleStep" })
        {
            store.SetInt(key, 1);
        }
        for (var i = 0; i < 12; i++)
        {
            store.SetInt("CharacterId" + "Tractor" + i.ToString(CultureInfo.InvariantCulture), 1);
            store.SetInt("VehicalID" + "Truck" + i.ToString(CultureInfo.InvariantCulture), 1);
        }
        foreach (var key in new[] { "RemaningTime", "x", "y", "x1", "y1", "throttle", "Rotatespeed" })
        {
            store.SetFloat(key, 0.25f);
        }
        store.SetString("GameOver", "LevelComplete");
        return store;
    }
}
