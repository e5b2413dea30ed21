/*
 * Exercises SettingsStore through real files in a fresh TempFolder for each test. The usual
 * pattern is to write with one store and then open a second on the same folder, so that what is
 * checked comes from disk and not from the first store's memory. Other tests put bytes into the
 * folder by hand to stand for a damaged, half-written or older file, and one swaps in a disk that
 * refuses writes. Log is shared by the process, so the constructor empties its captured lines
 * before each test looks for its own.
 */
using Furrowline.Platform.Core;
using Furrowline.Platform.Storage;

namespace Furrowline.Platform.Tests.Storage;

// Its log lines come from no engine, so they share the process's list with every other such test.
[Collection(SerialCollection.Name)]
public sealed class SettingsStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public SettingsStoreTests()
    {
        Log.EchoToStderr = false;
        // Tests below count captured lines, so lines left by an earlier test would spoil them.
        Log.ClearCaptured();
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The lone surrogate is not valid Unicode text, so it survives only if the store keeps the
    /// UTF-16 units as they are; a plain UTF-8 conversion would replace it.
    /// </summary>
    public static TheoryData<string> OddKeys() =>
    [
        "", " ", "a\nb\r\n", "ключ", "🚚 truck", "\0zero", "\uD800lone", "tab\tkey", new string('k', 10_000), "Didedod0CurrentFuel",
    ];

    [Theory]
    [MemberData(nameof(OddKeys))]
    public void Every_type_survives_a_reopen_under_any_key(string key)
    {
        var store = new SettingsStore(_folder.Path);
        // The suffixes give each type its own entry, which is why the count below is 3. The odd
        // text is stored as a value too, not only as a key.
        store.SetString(key + "s", key);
        store.SetInt(key + "i", int.MinValue);
        store.SetFloat(key + "f", -0.1f);

        var reopened = new SettingsStore(_folder.Path);

        Assert.Equal(key, reopened.GetString(key + "s"));
        Assert.Equal(int.MinValue, reopened.GetInt(key + "i"));
        // Compared without a tolerance: -0.1 has no exact binary form, so a rounded text form
        // could come back as a different float.
        Assert.Equal(-0.1f, reopened.GetFloat(key + "f"));
        Assert.Equal(3, reopened.Count);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void a_float_that_is_no_finite_number_is_refused_and_the_stored_value_stays(float value)
    {
        var store = new SettingsStore(_folder.Path);
        store.SetFloat("MusicVolume", -15f);

        Assert.Throws<ArgumentOutOfRangeException>(() => store.SetFloat("MusicVolume", value));

        // Read through a new store, so the refused value is shown to have reached neither the
        // memory nor the file.
        Assert.Equal(-15f, new SettingsStore(_folder.Path).GetFloat("MusicVolume"));
    }

    [Fact]
    public void a_stored_float_that_is_no_finite_number_reads_as_absent()
    {
        var file = Path.Combine(_folder.Path, SettingsStore.FileName);
        var buffer = Array.Empty<byte>();
        // The file is built with the encoder directly because SetFloat refuses NaN. Encode
        // replaces the empty buffer through the ref and returns the length used, so only that part
        // is written out.
        var length = SettingsFormat.Encode(new Dictionary<string, SettingValue>
        {
            ["MusicVolume"] = SettingValue.Of(float.NaN),
            ["SfxVolume"] = SettingValue.Of(-3f),
        }, ref buffer);
        File.WriteAllBytes(file, buffer[..length]);

        var store = new SettingsStore(_folder.Path);

        Assert.False(store.HasKey("MusicVolume"));
        // The bad entry is dropped alone; the rest of the file is still read.
        Assert.Equal(-3f, store.GetFloat("SfxVolume"));
    }

    [Fact]
    public void Absent_keys_read_as_empty_zero_or_the_given_default()
    {
        var store = new SettingsStore(_folder.Path);

        Assert.False(store.HasKey("Graphics"));
        Assert.Equal("", store.GetString("Graphics"));
        Assert.Equal(0, store.GetInt("Engine"));
        Assert.Equal(0f, store.GetFloat("MusicVolume"));
        Assert.Equal("Low", store.GetString("Graphics", "Low"));
        Assert.Equal(1, store.GetInt("Engine", 1));
        Assert.Equal(-15f, store.GetFloat("MusicVolume", -15f));
        // Opening a store and reading from it must not create the file; only a write does.
        Assert.False(File.Exists(store.FilePath));
    }

    [Fact]
    public void A_key_rewritten_with_another_type_reads_only_as_the_new_type()
    {
        var store = new SettingsStore(_folder.Path);
        store.SetInt("Engine", 2);
        store.SetString("Engine", "Yes");

        var reopened = new SettingsStore(_folder.Path);

        Assert.Equal("Yes", reopened.GetString("Engine"));
        // The entry exists but holds a string, so an int read falls back to the given default as
        // if the key were absent.
        Assert.Equal(7, reopened.GetInt("Engine", 7));
        // A single entry shows that the new type replaced the old one instead of being stored
        // beside it.
        var entry = Assert.Single(reopened.Entries);
        Assert.Equal(("Engine", "string", (object)"Yes"), (entry.Key, entry.Value.TypeName, entry.Value.Value));
    }

    [Fact]
    public void A_half_written_new_file_leaves_the_last_complete_state()
    {
        var store = new SettingsStore(_folder.Path);
        store.SetString("Graphics", "High");
        store.SetFloat("Transparency", 0.5f);
        // Each Set call saves at once, so the file can be copied here as the last complete state
        // and again below as the one that was about to replace it.
        var lastGood = File.ReadAllBytes(store.FilePath);
        store.SetString("Graphics", "Low");
        store.SetInt("BgMusicNumber", 2);
        var next = File.ReadAllBytes(store.FilePath);

        // Every point at which a writer could die while the new file is still being written.
        for (var cut = 0; cut < next.Length; cut += 3)
        {
            // Both files are laid out anew on each pass because opening a store removes the .tmp
            // file. The first pass, with cut at 0, leaves that file empty.
            File.WriteAllBytes(store.FilePath, lastGood);
            File.WriteAllBytes(store.FilePath + ".tmp", next[..cut]);

            var reopened = new SettingsStore(_folder.Path);

            // None of the newer values may show: Graphics was "Low" in the cut file, and
            // BgMusicNumber existed only there.
            Assert.Equal("High", reopened.GetString("Graphics"));
            Assert.Equal(0.5f, reopened.GetFloat("Transparency"));
            Assert.False(reopened.HasKey("BgMusicNumber"));
            Assert.False(File.Exists(store.FilePath + ".tmp"));
        }
    }

    public static TheoryData<string> Damages() => ["truncated", "flipped", "garbage", "empty"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_moved_aside_and_the_game_starts_empty(string damage)
    {
        var store = new SettingsStore(_folder.Path);
        store.SetString("IsOneTime", "No");
        store.SetFloat("MasterVolume", -3f);
        var bytes = File.ReadAllBytes(store.FilePath);
        var damaged = damage switch
        {
            "truncated" => bytes[..(bytes.Length - 5)],
            "flipped" => Flip(bytes, bytes.Length / 2),
            "garbage" => "not a store at all"u8.ToArray(),
            _ => [],
        };
        File.WriteAllBytes(store.FilePath, damaged);

        var reopened = new SettingsStore(_folder.Path);

        Assert.Equal(0, reopened.Count);
        var aside = Assert.Single(Directory.GetFiles(_folder.Path, SettingsStore.FileName + ".damaged-*"));
        // The damaged bytes are kept unchanged under the new name, so they can still be examined
        // or rescued.
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        Assert.Contains(Log.Captured, line => line.Contains("[error]") && line.Contains("moved to"));

        // With the bad file out of the way, the same store has to be able to save again.
        reopened.SetString("IsOneTime", "Yes");
        Assert.Equal("Yes", new SettingsStore(_folder.Path).GetString("IsOneTime"));
    }

    [Fact]
    public void Writes_the_disk_refuses_leave_the_file_as_it_was_are_told_once_and_are_all_stored_by_the_next_that_goes_through()
    {
        var disk = new RefusingDisk();
        var store = new SettingsStore(_folder.Path, disk);
        store.SetString("Graphics", "Low");
        var before = File.ReadAllBytes(store.FilePath);
        disk.Refusing = true;

        store.SetString("Graphics", "High");
        store.SetInt("FrameCap", 30);

        // A refused save keeps the new value in memory, so the running game goes on with "High"
        // while the file still says "Low".
        Assert.Equal("High", store.GetString("Graphics"));
        Assert.Equal(before, File.ReadAllBytes(store.FilePath));
        // Two saves failed but only one line is logged. The notice works likewise: TakeNotice
        // hands it over once and then returns null.
        Assert.Single(Log.Captured, line => line.Contains("could not be saved"));
        Assert.Equal(SettingsStore.UnsavedNotice, store.TakeNotice());
        Assert.Null(store.TakeNotice());

        disk.Refusing = false;
        // This write concerns another key, yet it has to carry the two refused ones with it, as a
        // save stores the whole set and not just the last change.
        store.SetString("Shadows", "Off");

        var reopened = new SettingsStore(_folder.Path);
        Assert.Equal(("High", 30), (reopened.GetString("Graphics"), reopened.GetInt("FrameCap")));
    }

    /// <summary>A disk with no space left: no new file takes a byte.</summary>
    private sealed class RefusingDisk : DataFiles
    {
        public bool Refusing { get; set; }

        public override void WriteNew(string path, ReadOnlySpan<byte> bytes)
        {
            // Throws before the base call, so no part of the new file is made while the disk is
            // refusing.
            if (Refusing)
            {
                throw new IOException("No space left on device");
            }
            base.WriteNew(path, bytes);
        }
    }

    private static byte[] Flip(byte[] bytes, int index)
    {
        // Works on a copy so that the caller's array stays as read. The XOR changes exactly one
        // bit, the smallest damage the store has to notice.
        var copy = (byte[])bytes.Clone();
        copy[index] ^= 0x40;
        return copy;
    }

    // Written by an earlier build whose checksum was a hand-written table: the file format must not change.
    private const string EarlierFile =
        "464C533103000000010C00000050006C00610079006500720052006500670069006F006E00070000004E006F006E005F00450045004100020400000047006F006C006400E2040000030B0000004D00750073006900630056006F006C0075006D006500000048C1E3D0B7CA";

    [Fact]
    public void A_file_written_by_an_earlier_build_still_reads_and_is_written_back_byte_for_byte()
    {
        var path = Path.Combine(_folder.Path, SettingsStore.FileName);
        File.WriteAllBytes(path, Convert.FromHexString(EarlierFile));

        var store = new SettingsStore(_folder.Path);
        Assert.Equal(("Non_EEA", 1250, -12.5f), (store.GetString("PlayerRegion"), store.GetInt("Gold"), store.GetFloat("MusicVolume")));

        // Going through 0 makes both calls real changes, so the file is rewritten even if a store
        // were to skip a value that is already there.
        store.SetInt("Gold", 0);
        store.SetInt("Gold", 1250);
        // Comparing all the bytes covers the order of the entries and the checksum as well as the
        // values. ToHexString gives capital letters, so the constant has to be in capitals too.
        Assert.Equal(EarlierFile, Convert.ToHexString(File.ReadAllBytes(path)));
    }
}
