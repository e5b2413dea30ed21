/*
 * Measures a SettingsStore in its own temporary folder, filled with a set of keys like the game's
 * so that neither reads nor writes work on an almost empty store. Reads are reported in
 * nanoseconds and writes in microseconds, each as total time over the number of calls after a
 * warm-up. The folder is removed at the end, whatever happens.
 */
using System.Diagnostics;
using Furrowline.Platform.Storage;

namespace Furrowline.Bench;

/// <summary>Cost of a settings read (from memory) and of a write that reaches the disk.</summary>
public static class SettingsBench
{
    public static void Run(Action<string, double> report)
    {
        var folder = Path.Combine(Path.GetTempPath(), "furrowline-bench-settings-" + Guid.NewGuid().ToString("N"));
        try
        {
            var store = new SettingsStore(folder);
            FillLikeTheGame(store);

            const int reads = 2_000_000;
            var sink = 0f;
            WarmUp.Run(() => sink += store.GetFloat("Transparency"), times: reads / 10);
            var watch = Stopwatch.StartNew();
            for (var i = 0; i < reads; i++)
            {
                sink += store.GetFloat("Transparency");
            }
            watch.Stop();
            // Adding sink * 0 uses the sum of the reads, so the JIT cannot drop them as dead code,
            // and it leaves the figure unchanged as long as the sum is finite.
            report("settings.read_ns", watch.Elapsed.TotalNanoseconds / reads + sink * 0);

            const int writes = 300;
            var warm = 0;
            // The warm-up writes another key, so Didedod0CurrentFuel still holds 100 when the
            // timed loop starts at 0, and each timed write stores a value different from the one
            // before.
            WarmUp.Run(() => store.SetFloat("Didedod1CurrentFuel", warm++), times: writes / 10);
            watch.Restart();
            for (var i = 0; i < writes; i++)
            {
                store.SetFloat("Didedod0CurrentFuel", i);
            }
            watch.Stop();
            report("settings.write_us", watch.Elapsed.TotalMicroseconds / writes);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // About as many keys as the game keeps.
    private static void FillLikeTheGame(SettingsStore store)
    {
        string[] words = ["SteeringControl", "Graphics", "Shadows", "AntiAliasing", "CameraFar", "Effects", "ControlSide",
            "IsOneTime", "TransparencyFirstTime", "IsTruckTutorial", "IsConsentChecked", "PlayerRegion", "IsAboutUsTold",
            "CurrentNoti", "OneTimeDWPopUp", "TimeOfDay", "Weather"];
        foreach (var word in words)
        {
            store.SetString(word, "Value");
        }
        store.SetFloat("Transparency", 1f);
        store.SetFloat("MasterVolume", 0f);
        store.SetFloat("MusicVolume", -15f);
        store.SetFloat("SfxVolume", 0f);
        store.SetInt("Engine", 1);
        store.SetInt("BgMusicNumber", 1);
        for (var n = 0; n < 8; n++)
        {
            store.SetFloat($"Didedod{n}CurrentFuel", 100f);
        }
    }
}
